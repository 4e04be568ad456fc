using Halvex.Ads;
using Halvex.Engine.Scenes;
using Halvex.Menu;
using Halvex.Scenes.Rewards;

namespace Halvex.App;

/// <summary>A developer hook: shows the sponsor break, or spins the wheel on the Rewards panel, at start, to look at them or take a screenshot.</summary>
internal static class RewardsDemo
{
    public static IReadOnlyList<string> Names { get; } = ["sponsor-break", "wheel-spin"];

    public static void Show(Scene scene, string name)
    {
        var root = scene.Root;
        if (name == "sponsor-break")
        {
            if (root.GetComponentInChildren<SponsorBreak>(includeInactive: true) is { } sponsor && root.GetComponentInChildren<BonusAdsSystem>(includeInactive: true) is { } doubleYield)
            {
                sponsor.ShowAdvert(BonusAdsSystem.Placement, doubleYield);
            }

            return;
        }

        if (root.GetComponentInChildren<MenuSystem>(includeInactive: true) is not { } menu || root.GetComponentInChildren<WheelOfFortune>(includeInactive: true) is not { } wheel)
        {
            scene.Context.Log.Warning($"--demo {name}: this scene has no rewards.");
            return;
        }

        menu.Open(menu.Items.Single(item => item.toggle.Owner.Name == RewardsMenu.ObjectName));
        var tabs = root.Find("Canvas/" + RewardsMenu.ObjectName + "/Content")!.GetComponent<SousMenuScollView>()!;
        tabs.OpenPanel(tabs.menu[1]);
        var game = root.GetComponentInChildren<Lifecycle.Game>(includeInactive: true);
        wheel.Owner.AddComponent(new SpinOnceLoaded { wheel = wheel, game = game });
    }

    /// <summary>Spins once the save is loaded, so the prizes are drawn on the loaded farm's income.</summary>
    private sealed class SpinOnceLoaded : Component
    {
        public required WheelOfFortune wheel { get; init; }

        public Lifecycle.Game? game { get; init; }

        private bool spun;

        protected override void Update()
        {
            if (spun || game is { ChargementEnCours: true })
            {
                return;
            }

            spun = true;
            wheel.LaunchWheel(WheelOfFortuneManager.SpinMin, WheelOfFortuneManager.SpinMax);
        }
    }
}
