/*
 * Checks how KeyPresses.Replay puts a queued key press into a frame's input, and which game key
 * KeyBindings.Find gives for a physical key. The steps follow a frame: the earlier key state,
 * BeginFrame, the queued press, then the key's state now.
 */
using Halvex.Engine.Input;

namespace Halvex.Engine.Raylib.Tests;

public sealed class KeyPressesTests
{
    /// <summary>
    /// In the third case the key is held before and after, yet a new press means it went up in
    /// between, so both a release and a press are expected.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, true, false)]
    [InlineData(false, true, true, false, true)]
    [InlineData(true, true, true, true, true)]
    [InlineData(true, false, true, true, false)]
    public void A_queued_press_is_a_press_of_the_frame_whatever_the_key_does_around_it(
        bool heldBefore, bool downNow, bool pressed, bool released, bool downAfter)
    {
        var input = new InputState();
        input.SetKey(Key.Space, heldBefore);
        input.BeginFrame();

        KeyPresses.Replay(input, Key.Space);
        input.SetKey(Key.Space, downNow);

        Assert.Equal(pressed, input.WasKeyPressed(Key.Space));
        Assert.Equal(released, input.WasKeyReleased(Key.Space));
        Assert.Equal(downAfter, input.IsKeyDown(Key.Space));
    }

    [Theory]
    [InlineData(Raylib_cs.KeyboardKey.Space, Key.Space)]
    [InlineData(Raylib_cs.KeyboardKey.KpEnter, Key.Enter)]
    [InlineData(Raylib_cs.KeyboardKey.Kp7, Key.D7)]
    [InlineData(Raylib_cs.KeyboardKey.F5, Key.None)]
    public void A_physical_key_stands_for_its_bound_game_key(Raylib_cs.KeyboardKey physical, Key key) =>
        Assert.Equal(key, KeyBindings.Find(physical));
}
