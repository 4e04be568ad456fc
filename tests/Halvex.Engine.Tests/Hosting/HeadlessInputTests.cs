/*
 * Scripts pointer, keyboard, text, wheel and file drops on a HeadlessHost and checks what reaches
 * the game frame by frame. One test sums the input seen by a component's updates over a whole
 * script, so an event that is lost or lasts too long changes a total. The others read the host's
 * input state between runs, where the last frame's events can still be seen.
 */
using System.Numerics;
using Halvex.Engine.Hosting;
using Halvex.Engine.Input;
using Halvex.Engine.Scenes;

namespace Halvex.Engine.Tests.Hosting;

public sealed class HeadlessInputTests
{
    private sealed class InputCounter : Component
    {
        public int SpacePresses;
        public int SpaceReleases;
        public int FramesSpaceHeld;
        public int Clicks;
        public Vector2 LastPress;
        public string Typed = string.Empty;
        public float Wheel;

        protected internal override void Update()
        {
            var input = Context.Input;
            SpacePresses += input.WasKeyPressed(Key.Space) ? 1 : 0;
            SpaceReleases += input.WasKeyReleased(Key.Space) ? 1 : 0;
            FramesSpaceHeld += input.IsKeyDown(Key.Space) ? 1 : 0;
            // Stored only on a press, so it keeps the place of the latest press while later frames
            // go by.
            if (input.PointerPressed)
            {
                LastPress = input.PointerPosition;
            }

            Clicks += input.PointerReleased ? 1 : 0;
            Typed += new string([.. input.TypedCharacters]);
            Wheel += input.Wheel;
        }
    }

    [Fact]
    public void A_script_of_clicks_keys_text_and_wheel_reaches_the_components()
    {
        using var host = new HeadlessHost();
        InputCounter? made = null;
        host.LoadScene("Input", s => made = s.CreateObject("Counter").AddComponent<InputCounter>());
        var counter = made!;

        host.Click(new Vector2(100, 200));
        host.Click(new Vector2(300, 40));
        host.PressKey(Key.Space);
        // Held across the five frames below, this counts as one press, not five.
        host.HoldKey(Key.Space);
        host.RunFrames(5);
        host.ReleaseKey(Key.Space);
        host.Type("été");
        host.Wheel(-2);
        host.RunFrames(1);

        Assert.Equal(2, counter.Clicks);
        Assert.Equal(new Vector2(300, 40), counter.LastPress);
        Assert.Equal(2, counter.SpacePresses);
        Assert.Equal(2, counter.SpaceReleases);
        // One held frame comes from PressKey and five from the run under HoldKey; the frame that
        // sees the release adds none.
        Assert.Equal(6, counter.FramesSpaceHeld);
        Assert.Equal("été", counter.Typed);
        Assert.Equal(-2, counter.Wheel);
    }

    [Fact]
    public void One_frame_events_last_one_frame_and_held_button_stays_down()
    {
        using var host = new HeadlessHost();
        host.LoadScene("Empty", _ => { });

        host.PointerDown(new Vector2(5, 5));
        host.RunFrames(1);
        Assert.True(host.Context.Input.PointerPressed);
        host.RunFrames(1);
        // The press is an event of a single frame, while the down state lasts until the release.
        Assert.False(host.Context.Input.PointerPressed);
        Assert.True(host.Context.Input.PointerDown);
        host.PointerUp();
        host.RunFrames(1);
        Assert.True(host.Context.Input.PointerReleased);
        Assert.False(host.Context.Input.PointerDown);
    }

    [Fact]
    public void Dropped_files_arrive_together_in_order_and_last_one_frame()
    {
        using var host = new HeadlessHost();
        host.LoadScene("Empty", _ => { });

        // Both paths go in with one call and must arrive in the same frame; the space checks that
        // a path is not split.
        host.Drop("/saves/a.json", "/saves/b folder");
        host.RunFrames(1);
        Assert.Equal(["/saves/a.json", "/saves/b folder"], host.Context.Input.DroppedFiles);

        // A frame without a new drop must empty the list, or the game would handle the same files
        // twice.
        host.RunFrames(1);
        Assert.Empty(host.Context.Input.DroppedFiles);
    }
}
