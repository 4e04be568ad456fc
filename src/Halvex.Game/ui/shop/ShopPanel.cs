using Halvex.Engine.Input;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;

namespace Halvex.Shop;

/// <summary>
/// The shop window on the right of the game screen: one tab per list with what it needs beside the tabs,
/// opened by its menu button or the key 1 and closed by Esc or its close button.
/// </summary>
public sealed class ShopPanel : Component, IKeyHandler
{
    private static readonly string[] HintKeys = ["SHOP_HINT_BUILDINGS", "SHOP_HINT_UPGRADES", "SHOP_HINT_SPECIAL"];

    public required SceneObject window;
    public required Button[] tabs;
    public required SceneObject[] lists;
    /// <summary>What a tab shows beside the tabs (the multiplier with the buildings), by list; null shows nothing.</summary>
    public required SceneObject?[] extras;
    public required LocalizationText hint;
    public required Button closeButton;
    public required Button menuButton;

    /// <summary>Colours of the tab of the list shown, and of the others.</summary>
    public required ButtonColors selectedTab;
    public required ButtonColors otherTab;

    public bool IsOpen => window.ActiveSelf;

    public ShopList Current { get; private set; }

    /// <summary>Raised after the window was shown (true) or hidden (false).</summary>
    public event Action<bool>? OpenChanged;

    public void Open() => Open(Current);

    /// <summary>Shows the window on the given list.</summary>
    public void Open(ShopList list)
    {
        Show(list);
        if (!window.ActiveSelf)
        {
            window.SetActive(true);
            OpenChanged?.Invoke(true);
        }
    }

    public void Close()
    {
        if (window.ActiveSelf)
        {
            window.SetActive(false);
            OpenChanged?.Invoke(false);
        }
    }

    public void Toggle()
    {
        if (IsOpen)
        {
            Close();
        }
        else
        {
            Open();
        }
    }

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

    public bool OnKeyPressed(Key key)
    {
        switch (key)
        {
            case Key.D1 when UiCanvas.Of(Owner)?.Focused is null:
                Open();
                return true;
            // A window drawn over the screen (options, popups, play screens) takes Esc first.
            case Key.Escape when IsOpen && !ModalOpen():
                Close();
                return true;
            default:
                return false;
        }
    }

    private bool ModalOpen() => UiCanvas.Of(Owner)?.Owner.GetComponentInChildren<ModalBackdrop>() is not null;

    protected override void Start()
    {
        for (var i = 0; i < tabs.Length; i++)
        {
            var list = (ShopList)i;
            tabs[i].Clicked += () => Show(list);
        }

        closeButton.Clicked += Close;
        menuButton.Clicked += Toggle;
        UiCanvas.Of(Owner)?.AddKeyHandler(this);
        Show(Current);
    }

    protected override void OnDestroy() => UiCanvas.Of(Owner)?.RemoveKeyHandler(this);
}
