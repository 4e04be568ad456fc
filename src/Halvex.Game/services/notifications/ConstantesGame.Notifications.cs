namespace Halvex;

/// <summary>The game's fixed names: here, the notification channels, their preference keys and texts.</summary>
public static partial class ConstantesGame
{
    public const string NOTIF_OFFLINE_CHANNEL_ID = "channel_id";
    public const string NOTIF_DAILY_REWARD_ID = "NOTIF_DAILY_REWARD_FINISH_DESCRIPTION";
    public const string NOTIF_DAILY_REWARD = "NOTIF_DAILY_REWARD";
    public const string NOTIF_OFFLINE_ID = "NOTIF_OFFLINE_ID";
    public const string NOTIF_OFFLINE_FINISH_TITLE = "NOTIF_OFFLINE_FINISH_TITLE";
    public const string NOTIF_OFFNILE_FINISH_DESCRIPTION = "NOTIF_OFFNILE_FINISH_DESCRIPTION";
    public const string NOTIF_DAILY_REWARD_FINISH_TITLE = "NOTIF_DAILY_REWARD_FINISH_TITLE";
    public const string NOTIF_DAILY_REWARD_FINISH_DESCRIPTION = "NOTIF_DAILY_REWARD_FINISH_DESCRIPTION";
    public const string NOTIF_ADS_FINISH_TITLE = "NOTIF_ADS_FINISH_TITLE";
    public const string NOTIF_ADS_FINISH_DESCRIPTION = "NOTIF_ADS_FINISH_DESCRIPTION";
    public const string NOTIF_BONUS_FINISH_TITLE = "NOTIF_BONUS_FINISH_TITLE";
    public const string NOTIF_BONUS_FINISH_DESCRIPTION = "NOTIF_BONUS_FINISH_DESCRIPTION";

    /// <summary>The name, description and settings every channel of the game is registered with.</summary>
    public const string NOTIF_CHANNEL_NAME = "Default Channel";
    public const string NOTIF_CHANNEL_DESCRIPTION = "Generic notifications";
}
