using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.Menu;

namespace Halvex.Shop;

/// <summary>
/// The shop window on the right of the game screen: one tab per list with what it needs beside the tabs,
/// opened through the menu bar (its button or the key 1) and closed by Esc or its close button.
/// </summary>
public sealed class ShopPanel : Component
{
    private static readonly string[] HintKeys = ["SHOP_HINT_BUILDINGS", "SHOP_HINT_UPGRADES", "SHOP_HINT_SPECIAL"];

    public required SceneObject window { get; init; }
    public required Button[] tabs { get; init; }
    public required SceneObject[] lists { get; init; }
    /// <summary>What a tab shows beside the tabs (the multiplier with the buildings), by list; null shows nothing.</summary>
    public required SceneObject?[] extras { get; init; }
    public required LocalizationText hint { get; init; }
    public required MenuSystem menu { get; init; }
    public required MenuItem item { get; init; }

    /// <summary>Colours of the tab of the list shown, and of the others.</summary>
    public required ButtonColors selectedTab { get; init; }
    public required ButtonColors otherTab { get; init; }

    public bool IsOpen => item.IsOpen;

    public ShopList Current { get; private set; }

    public void Open() => Open(Current);

    /// <summary>Shows the window on the given list.</summary>
    public void Open(ShopList list)
    {
        Show(list);
        menu.Open(item);
    }

    public void Close() => menu.Close(item);

    /// <summary>Shows one list and its tab as chosen.</summary>
    public void Show(ShopList list)
    {
        Current = list;
        for (var i = 0; i < lists.Length; i++)
        {
            lists[i].SetActive(i == (int)list);
            tabs[i].Colors = i == (int)list ? selectedTab : otherTab;
        }

        for (var i = 0; i < extras.Length; i++)
        {
            extras[i]?.SetActive(i == (int)list);
        }

        hint.UpdateText(HintKeys[(int)list]);
    }

    protected override void Start()
    {
        for (var i = 0; i < tabs.Length; i++)
        {
            var list = (ShopList)i;
            tabs[i].Clicked += () => Show(list);
        }

        Show(Current);
    }
}
