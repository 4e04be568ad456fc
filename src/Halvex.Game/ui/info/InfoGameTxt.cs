using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.SO;

namespace Halvex.Ui.Info;

/// <summary>
/// What the value labels share: the label of their own object shows the state object's value in the form of
/// <see cref="typeValue"/>, redrawn at most once a frame after a change or a change of notation, and again whenever
/// the label is shown (the language may have changed meanwhile). A hidden label follows nothing.
/// </summary>
public abstract class InfoGameTxt<T> : Component
{
    public required IValueState<T> value { get; init; }
    public TypeValue typeValue { get; set; } = TypeValue.DOUBLE_VALUE;
    public Label? txtValue { get; set; }

    private readonly char[] chars = new char[ValueText.MaxLength];
    private bool changed;
    private Autre.NumberNotation drawnNotation;

    protected override void OnEnable()
    {
        txtValue ??= Owner.GetComponent<Label>();
        value.onValueChange += OnValueChange;
        changed = true;
    }

    protected override void OnDisable() => value.onValueChange -= OnValueChange;

    protected override void Update()
    {
        if ((!changed && drawnNotation == Autre.Convert.Notation) || txtValue is null)
        {
            return;
        }

        changed = false;
        drawnNotation = Autre.Convert.Notation;
        txtValue.SetText(chars.AsSpan(0, Write(value.Value, chars)));
    }

    /// <summary>Writes <paramref name="current"/>; returns the length written.</summary>
    protected abstract int Write(T current, Span<char> destination);

    private void OnValueChange(T _) => changed = true;
}
