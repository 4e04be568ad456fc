using System.Numerics;

namespace Halvex.Engine.Ui.RichText;

/// <summary>
/// A widget showing the game's markup with links: a click that presses and releases on the same link raises
/// <see cref="LinkClicked"/> with the link's id.
/// </summary>
public abstract class RichTextLinkWidget : UiWidget, IPointerHandler
{
    /// <summary>Raised with a link's id when the player clicks it.</summary>
    public event Action<string>? LinkClicked;

    /// <summary>The id of the link under a window point, from the last draw; null over plain text or outside.</summary>
    public abstract string? LinkAt(Vector2 point);

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData e)
    {
        var link = LinkAt(e.Position);
        if (link is not null && link == LinkAt(e.PressPosition))
        {
            LinkClicked?.Invoke(link);
        }
    }

    /// <inheritdoc/>
    public void OnPointerEnter(PointerEventData e)
    {
    }

    /// <inheritdoc/>
    public void OnPointerExit(PointerEventData e)
    {
    }

    /// <inheritdoc/>
    public void OnPointerDown(PointerEventData e)
    {
    }

    /// <inheritdoc/>
    public void OnPointerUp(PointerEventData e)
    {
    }
}
