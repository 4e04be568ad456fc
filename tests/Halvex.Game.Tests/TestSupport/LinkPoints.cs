using System.Numerics;
using Halvex.Engine.Ui.RichText;

namespace Halvex.Game.Tests.TestSupport;

/// <summary>Where a link of a rich-text label sits on screen, found the way a player's pointer would find it.</summary>
public static class LinkPoints
{
    public static Vector2 On(RichTextLinkWidget label, string address)
    {
        ArgumentNullException.ThrowIfNull(label);
        var rect = label.Rect;
        for (var y = rect.Y; y < rect.Bottom; y += 2)
        {
            for (var x = rect.X; x < rect.Right; x += 2)
            {
                if (label.LinkAt(new Vector2(x, y)) == address)
                {
                    return new Vector2(x, y);
                }
            }
        }

        throw new InvalidOperationException($"No link '{address}' on screen.");
    }
}
