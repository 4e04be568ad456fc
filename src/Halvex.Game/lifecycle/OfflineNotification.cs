using Halvex.Autre;
using Halvex.Engine;
using Halvex.Localization;

namespace Halvex.Lifecycle;

/// <summary>The notification that tells the player the batteries are empty, due when they would be.</summary>
internal sealed class OfflineNotification(EngineContext context, LocalizationSystem texts, OfflinePay offline)
{
    public void Send()
    {
        var tool = AndroidNotificationTool.For(context);
        var notification = tool.AddNotification(
            texts.GetValue(ConstantesGame.NOTIF_OFFLINE_FINISH_TITLE),
            texts.GetValue(ConstantesGame.NOTIF_OFFNILE_FINISH_DESCRIPTION),
            offline.Capacity(),
            NotificationStyle.None);
        context.Preferences.SetInt(ConstantesGame.NOTIF_OFFLINE_ID, tool.SendNotification(notification, Game.ChannelId));
    }
}
