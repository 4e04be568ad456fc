using Halvex.Buildings;
using Halvex.Engine.Hosting;
using Halvex.Engine.Input;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Lifecycle;
using Halvex.Prestige;
using Halvex.Shop;
using Halvex.Upgrades;

namespace Halvex.Simulation;

/// <summary>
/// Plays the game screen of a headless host the way a player would: it presses the mining button, the
/// shop's tabs and rows, the prestige panel's buttons and the popups' answers, by where they are drawn.
/// </summary>
public sealed class ScriptedPlayer(HeadlessHost host)
{
    private readonly Scene scene = host.Scene;

    public Game Game { get; } = host.Scene.Root.GetComponentInChildren<Game>(includeInactive: true) ?? throw new InvalidOperationException("the scene has no game");

    private ShopPanel Shop => scene.Root.GetComponentInChildren<ShopPanel>(includeInactive: true)!;

    private PrestigePanel Prestige => scene.Root.GetComponentInChildren<PrestigePanel>(includeInactive: true)!;

    private PopUpManager Popups => PopUpManager.Instance(host.Context)!;

    /// <summary>The heat share of the mining button, 0 … 1.</summary>
    public float Heat => Game.States.pourcentChauffe.Value;

    public void Mine() => Press(scene.Find("Canvas/Mining/Mine")!.GetComponent<Button>()!);

    /// <summary>Answers yes (or OK, or collect) to the message, question or offline window shown, if any; true when there was one.</summary>
    public bool AnswerPopup()
    {
        foreach (var window in new[] { Popups.popupPatchNote, Popups.InfoPopup, Popups.confirmPopup, Popups.offLinePopup as PopupWindows })
        {
            if (window is null)
            {
                continue;
            }

            if (window.Owner.ActiveSelf && window.yesButton is { } yes)
            {
                host.RunUntil(() => window.State == PopupWindowState.Open, 120);
                Press(yes);
                host.RunUntil(() => !window.Owner.ActiveSelf, 120);
                return true;
            }
        }

        return false;
    }

    /// <summary>Buys the offer through its row: the shop opened on its list, the row scrolled into view, its button pressed.</summary>
    public void Buy(ShopOffer offer)
    {
        ArgumentNullException.ThrowIfNull(offer);
        if (!Shop.IsOpen)
        {
            host.PressKey(Key.D1);
        }

        if (Shop.Current != offer.List)
        {
            Press(Shop.tabs[(int)offer.List]);
        }

        var row = offer.List == ShopList.Buildings
            ? Row(Shop.lists[0].GetComponentInChildren<ListViewController<Building>>(includeInactive: true)!, offer.Row)
            : Row(Shop.lists[(int)offer.List].GetComponentInChildren<ListViewController<Upgrade>>(includeInactive: true)!, offer.Row);
        if (row?.Find(offer.Improve ? "Improve" : "Buy")?.GetComponent<Button>() is { } button)
        {
            Press(button);
        }
    }

    /// <summary>Moves up to the next level through the prestige panel and its confirmation, then waits out the reset.</summary>
    public void MoveUp()
    {
        host.PressKey(Key.D2);
        var panel = Prestige;
        var next = Game.States.currentPrestige.Value + 1;
        while (panel.CurrentSelection != next)
        {
            Press(panel.nextButtonPrestige);
        }

        Press(panel.buttonUpgradePrestige);
        AnswerPopup();
        host.RunUntil(() => !Game.Raz_workInProgress && Game.gameTransition?.IsShown != true, 600);
    }

    /// <summary>Opens the menu-bar panel named <paramref name="name"/> by its button, unless it is open, and shows its tab <paramref name="tab"/> when given.</summary>
    public void OpenMenu(string name, int? tab = null)
    {
        var item = scene.Root.GetComponentInChildren<Menu.MenuSystem>(includeInactive: true)!.Items.First(i => i.toggle.Owner.Name == name);
        if (!item.IsOpen)
        {
            Press(item.toggle);
        }

        if (tab is { } index && item.panel.GetComponentInChildren<Menu.SousMenuScollView>(includeInactive: true) is { } tabs)
        {
            Press(tabs.menu[index].button);
        }
    }

    /// <summary>Presses a widget where it is drawn: one frame down, one frame up.</summary>
    public void Press(UiWidget widget) => host.Click(widget.Rect.Center);

    private SceneObject? Row<TModel>(ListViewController<TModel> list, int index)
        where TModel : class, IListModel
    {
        list.ScrollToIndex(index);
        host.RunFrames(1);
        return list.RowFor(index)?.Owner;
    }

}
