namespace Halvex;

/// <summary>A notification to send: already localized title and text, and the UTC instant it is due.</summary>
public sealed record GameNotification(string Title, string Text, DateTime FireTime, NotificationStyle Style);
