using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.SO;

namespace Halvex;

/// <summary>Gives the button of its object the colour set of a <see cref="ButtonColorSO"/> when it starts.</summary>
public sealed class ButtonColor(ButtonColorSO color) : Component
{
    public ButtonColorSO color { get; } = color ?? throw new ArgumentNullException(nameof(color));

    protected override void Start()
    {
        if (Owner.GetComponent<Selectable>() is { } button)
        {
            button.Colors = color.Color;
        }
    }
}
