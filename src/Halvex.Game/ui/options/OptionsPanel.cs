using Halvex.Engine.Input;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;

namespace Halvex;

/// <summary>
/// The settings panel: shown and hidden as a whole, closed by Esc, and holding its options in the order
/// the game lifecycle applies them.
/// </summary>
public sealed class OptionsPanel : Component, IKeyHandler
{
    private readonly List<Option> options = [];

    /// <summary>The options of the panel, switches before the controls they govern.</summary>
    public IReadOnlyList<Option> Options => options;

    public bool IsOpen => Owner.ActiveSelf;

    /// <summary>The window the options sit in.</summary>
    public required SceneObject panel { get; init; }

    /// <summary>The button at the foot of the window that closes it.</summary>
    public required Button CloseButton { get; init; }

    /// <summary>The header's button that opens and closes the panel; none when the panel is built alone.</summary>
    public Button? Gear { get; init; }

    /// <summary>The screens that lead on from the panel; closing the panel closes them.</summary>
    public Halvex.Menu.SousMenu? sousMenu { get; set; }

    /// <summary>Raised after the panel was shown (true) or hidden (false).</summary>
    public event Action<bool>? OpenChanged;

    public void Add(Option option)
    {
        ArgumentNullException.ThrowIfNull(option);
        options.Add(option);
    }

    /// <summary>Restores every option from the stored preferences (a saved game was loaded).</summary>
    public void LoadOptions()
    {
        foreach (var option in options)
        {
            option.LoadOption();
        }
    }

    /// <summary>Sets and stores every default (a new game).</summary>
    public void InitialiseOptions()
    {
        foreach (var option in options)
        {
            option.Initiliase();
        }
    }

    public void Open() => Show(true);

    public void Close() => Show(false);

    public void Toggle() => Show(!IsOpen);

    public bool OnKeyPressed(Key key)
    {
        if (key != Key.Escape || !IsOpen)
        {
            return false;
        }

        Close();
        return true;
    }

    protected override void OnEnable() => UiCanvas.Of(Owner)?.AddKeyHandler(this);

    protected override void OnDisable() => UiCanvas.Of(Owner)?.RemoveKeyHandler(this);

    private void Show(bool open)
    {
        if (Owner.ActiveSelf == open)
        {
            return;
        }

        if (!open)
        {
            sousMenu?.Desactivate();
        }

        Owner.SetActive(open);
        OpenChanged?.Invoke(open);
    }
}
