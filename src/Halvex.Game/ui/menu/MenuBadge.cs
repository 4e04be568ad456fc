using System.Numerics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;

namespace Halvex.Menu;

/// <summary>The small dot on a menu button: a pill with a count of what can be bought or claimed, or a plain round mark.</summary>
public sealed class MenuBadge : Component
{
    // A count needs room for "99+" at the small type size; a mark is a dot that leaves the icon free.
    private static readonly Vector2 PillSize = new(28, 20);
    private static readonly Vector2 MarkSize = new(14, 14);

    public required Label number { get; init; }
    public required Image dot { get; init; }

    private int shown = -1;

    public bool IsShown => Owner.ActiveSelf;

    /// <summary>Hidden for 0, else shown with the count.</summary>
    public void ShowCount(int count)
    {
        Owner.SetActive(count > 0);
        if (count > 0 && count != shown)
        {
            Shape(PillSize);
            shown = count;
            number.Text = count > 99 ? "99+" : count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Shown without a number while something waits.</summary>
    public void ShowMark(bool ready)
    {
        Owner.SetActive(ready);
        if (shown != 0)
        {
            Shape(MarkSize);
            shown = 0;
            number.Text = string.Empty;
        }
    }

    private void Shape(Vector2 size)
    {
        dot.Transform.SizeDelta = size;
        dot.CornerRadius = size.Y / 2;
    }
}
