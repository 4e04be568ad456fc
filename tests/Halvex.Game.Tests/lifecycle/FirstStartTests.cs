using Halvex.Game.Tests.TestSupport;

namespace Halvex.Game.Tests.lifecycle;

/// <summary>What a player's very first start shows, and what the starts after it no longer show.</summary>
public sealed class FirstStartTests : IDisposable
{
    private readonly GameRig rig = new();

    public void Dispose() => rig.Dispose();

    private bool NewHintShown => rig.Game.tutorial!.tutorial.notifTuto.ActiveSelf;

    [Fact]
    public void The_tutorials_new_hint_shows_on_the_first_start_only()
    {
        // Loaded without closing the book the first start opens, which would take the hint away.
        rig.Open();
        Assert.True(rig.Host.RunUntil(() => !rig.Game.ChargementEnCours, 10_000));
        Assert.True(rig.Game.tutorial!.item.IsOpen);
        Assert.True(NewHintShown, "first start");
        rig.Host.Quit();

        rig.Load();
        Assert.False(NewHintShown, "second start");
        rig.Host.Quit();

        rig.Load();
        Assert.False(NewHintShown, "third start");
    }
}
