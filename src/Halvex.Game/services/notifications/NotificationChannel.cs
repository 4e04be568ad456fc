namespace Halvex;

/// <summary>A group of notifications the player can recognise, registered once with the notification service.</summary>
public sealed record NotificationChannel(string Id, string Name, NotificationImportance Importance, string Description, bool EnableVibration);
