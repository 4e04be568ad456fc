using Halvex.Audio;
using Halvex.Engine.Input;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.SO;

namespace Halvex.Menu;

/// <summary>
/// The menu bar of the game screen: one button per panel, at most one panel open, a digit key per
/// panel and Esc to close it. While <see cref="canChangePanel"/> is false (rewards being paid) the
/// buttons and keys do nothing.
/// </summary>
public sealed class MenuSystem : Component, IKeyHandler
{
    public required PanelHold panels { get; init; }

    /// <summary>Written through <see cref="panels"/>: a panel is open.</summary>
    public IValueState<bool> HasPanelOpenSO => panels.Open;

    /// <summary>False while the menu may not switch panels.</summary>
    public IValueState<bool> canChangePanel => panels.CanChange;
    public required IValueState<bool> HasSFX { get; init; }
    public required IValueState<float> SFXvalue { get; init; }
    public required MenuBarLayout bar { get; init; }

    /// <summary>The backdrop behind the panels, opaque while one is open and clear otherwise (its colour kept).</summary>
    public required Image backgroundColor { get; init; }

    /// <summary>Share of the sound-effect volume the menu's sound plays at.</summary>
    public const float SoundVolume = 0.133f;

    private readonly List<MenuItem> menu = [];

    public IReadOnlyList<MenuItem> Items => menu;

    /// <summary>The open item, or null when every panel is closed.</summary>
    public MenuItem? Current => menu.Find(item => item.IsOpen);

    public const string ObjectName = "Menu";

    /// <summary>Puts the menu bar on the canvas, below the header; panels then add their buttons.</summary>
    public static MenuSystem Attach(SceneObject canvas, MenuStates states, LocalizationSystem texts)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(states);
        var root = UiFactory.Container(canvas, ObjectName);
        // First child of the menu, so the bar and every panel (added to the canvas later) draw over it.
        var backdrop = UiFactory.Image(root.Owner, "Backdrop", UiTheme.Background.WithAlpha(0));
        backdrop.Transform.Fill(MenuLayout.PanelLeft, MenuLayout.PanelTop, MenuLayout.PanelRight, MenuLayout.PanelBottom);
        // Decoration only: what lies under it stays clickable while no panel is open.
        backdrop.RaycastTarget = false;
        var bar = MenuBarLayout.Build(root.Owner, texts, MenuLayout.PanelTop);
        return root.Owner.AddComponent(new MenuSystem
        {
            panels = states.Panels,
            HasSFX = states.HasSfx,
            SFXvalue = states.SfxVolume,
            bar = bar,
            backgroundColor = backdrop,
        });
    }

    /// <summary>The menu of the canvas this object is on, or null on a screen without one.</summary>
    public static MenuSystem? Of(SceneObject anyObject)
    {
        ArgumentNullException.ThrowIfNull(anyObject);
        return UiCanvas.Of(anyObject)?.Owner.GetComponentInChildren<MenuSystem>(includeInactive: true);
    }

    /// <summary>Adds a button to the bar that opens the panel; the panel starts hidden.</summary>
    public MenuItem Add(MenuEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        var item = bar.AddButton(entry);
        menu.Add(item);
        menu.Sort((a, b) => Rank(a.key).CompareTo(Rank(b.key)));
        for (var i = 0; i < menu.Count; i++)
        {
            menu[i].toggle.Owner.SetSiblingIndex(i);
        }

        item.toggle.Clicked += () => Toggle(item);
        if (item.closeButton is not null)
        {
            item.closeButton.Clicked += CloseAllPanel;
        }

        item.SetOpen(false, bar.otherColors);
        return item;
    }

    // The bar lists its buttons in the order of the number row: 1 to 9, then 0, then the rest.
    private static int Rank(Key key) => key switch
    {
        Key.D0 => 10,
        >= Key.D1 and <= Key.D9 => key - Key.D0,
        _ => 11,
    };

    /// <summary>Shows the item's panel and hides every other one.</summary>
    public void Open(MenuItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        foreach (var other in menu)
        {
            if (other != item)
            {
                other.SetOpen(false, bar.otherColors);
            }
        }

        item.SetOpen(true, bar.selectedColors);
        PanelsChanged();
    }

    public void Close(MenuItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        item.SetOpen(false, bar.otherColors);
        PanelsChanged();
    }

    public void Toggle(MenuItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!canChangePanel.Value)
        {
            return;
        }

        PlaySound();
        if (item.IsOpen)
        {
            Close(item);
        }
        else
        {
            Open(item);
        }
    }

    /// <summary>The menu's sound, for the player's moves through the menu; never two at once.</summary>
    public void PlaySound()
    {
        if (!Context.Audio.IsPlaying(SoundNames.Menu) && HasSFX.Value)
        {
            Context.Audio.Play(SoundNames.Menu, SFXvalue.Value * SoundVolume);
        }
    }

    public void CloseAllPanel()
    {
        foreach (var item in menu)
        {
            item.SetOpen(false, bar.otherColors);
        }

        PanelsChanged();
    }

    private void PanelsChanged()
    {
        var open = Current is not null;
        backgroundColor.Color = backgroundColor.Color.WithAlpha(open ? 1 : 0);
        panels.ShowOpen(open);
    }

    /// <summary>Every menu button usable or not, as the value says.</summary>
    public void DisableToggle(bool value)
    {
        foreach (var item in menu)
        {
            item.toggle.Interactable = value;
        }
    }

    public bool OnKeyPressed(Key key)
    {
        if (key == Key.Escape)
        {
            var open = Current;
            if (open is null || !KeysMaySwitch)
            {
                return false;
            }

            PlaySound();
            Close(open);
            return true;
        }

        if (UiCanvas.Of(Owner)?.Focused is not null)
        {
            return false;
        }

        var item = menu.Find(candidate => candidate.key == key);
        return item is not null && OpenByKey(item);
    }

    /// <summary>
    /// Opens the item's panel for a key, as its button would: not while panels may not change, nor under a
    /// window drawn over the screen (options, popups, play screens), which takes the keys first.
    /// </summary>
    public bool OpenByKey(MenuItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!KeysMaySwitch)
        {
            return false;
        }

        PlaySound();
        Open(item);
        return true;
    }

    private bool KeysMaySwitch => canChangePanel.Value && UiCanvas.Of(Owner)?.Owner.GetComponentInChildren<ModalBackdrop>() is null;

    protected override void Start()
    {
        canChangePanel.onValueChange += DisableToggle;
        DisableToggle(canChangePanel.Value);
        UiCanvas.Of(Owner)?.AddKeyHandler(this);
    }

    protected override void OnDestroy()
    {
        canChangePanel.onValueChange -= DisableToggle;
        UiCanvas.Of(Owner)?.RemoveKeyHandler(this);
    }
}
