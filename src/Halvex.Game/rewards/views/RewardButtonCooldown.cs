using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;

namespace Halvex;

/// <summary>Where a reward button hides during its cool-down, the time until it comes back.</summary>
public sealed class RewardButtonCooldown : Component
{
    private readonly CountdownLabel countdown = new();

    public required RewardButton button { get; init; }

    public required Label label { get; init; }

    protected override void Update()
    {
        var waiting = button.isWating;
        if (label.Owner.ActiveSelf != waiting)
        {
            label.Owner.SetActive(waiting);
            countdown.Forget();
        }

        if (waiting)
        {
            countdown.Show(label, button.currentTimer);
        }
    }
}
