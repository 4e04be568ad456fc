using Halvex.Engine.Ui;

namespace Halvex.SO;

/// <summary>A named colour set for buttons (normal, highlighted, pressed, selected, disabled, multiplier, fade).</summary>
public sealed class ButtonColorSO(string name, ButtonColors color)
{
    public string Name { get; } = name;

    public ButtonColors Color { get; } = color ?? throw new ArgumentNullException(nameof(color));
}
