namespace Halvex;

/// <summary>How a notification's text is laid out: plain, or expanded to show all of it.</summary>
public enum NotificationStyle
{
    None,
    BigTextStyle,
}
