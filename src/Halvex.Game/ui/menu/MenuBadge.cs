using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;

namespace Halvex.Menu;

/// <summary>The small dot on a menu button: a count of what can be bought or claimed, or a plain mark.</summary>
public sealed class MenuBadge : Component
{
    public required Label number;

    private int shown = -1;

    public bool IsShown => Owner.ActiveSelf;

    /// <summary>Hidden for 0, else shown with the count.</summary>
    public void ShowCount(int count)
    {
        Owner.SetActive(count > 0);
        if (count > 0 && count != shown)
        {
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
            shown = 0;
            number.Text = string.Empty;
        }
    }
}
