/*
 * Gathers the names under which values persist in the preference store, and describes each entry
 * in a table of key, value type, owner and meaning. The constants are what code passes to the
 * store; the table is descriptive, and some of its rows hold a pattern in angle brackets that is
 * not itself a usable key. The texts are matched against what is already on a player's device, so
 * changing one leaves the old value unread. An erase through DeleteAll takes these entries too,
 * unless the caller writes them back as NewGameStart does for the language.
 */
using Halvex.Autre;
using Halvex.Lifecycle;
using Halvex.Localization;

namespace Halvex;

/// <summary>
/// Every key the game keeps in the preference store, in one place. Keys named here as constants are the ones
/// the lifecycle and the save use; the others keep their constant beside the code that owns them.
/// </summary>
public static class PreferenceKeys
{
    /// <summary>The save document, when there is no private storage folder.</summary>
    public const string Save = "SAVE";

    /// <summary>Time of the last save in seconds; the new-game path writes the integer 1. Its presence means a game exists.</summary>
    public const string LastTime = "LastTime";

    /// <summary>
    /// The table lists this as the tutorial's mark, while NewGameStart carries that mark through
    /// its erase by way of Tutorial.FirstOpenPreference, so both constants have to hold the same
    /// text for the table to stay true.
    /// </summary>
    public const string FirstOpen = "FirstOpen";

    /// <summary>
    /// Timers are stored as a pair, the instant of the pause and the seconds left at that instant;
    /// neither is enough alone to work out what remains later, so both must be written together.
    /// </summary>
    public const string DateBonus = "KEY_PLAYERPREF_DATE_BONUS";
    public const string TempsRestantBonus = "KEY_PLAYERPREF_TEMPS_RESTANT_BONUS";
    /// <summary>
    /// A second pair of the same shape, kept apart from the advert yield bonus so that the two
    /// timers run independently.
    /// </summary>
    public const string DateBonusWheel = "KEY_PLAYERPREF_DATE_BONUS_WHEEL";
    public const string TempsRestantBonusWheel = "KEY_PLAYERPREF_TEMPS_RESTANT_BONUS_WHEEL";
    /// <summary>
    /// A plain integer count with no paired date, unlike the timers around it.
    /// </summary>
    public const string XpBonusWheel = "KEY_PLAYERPREF_XP_BONUS_WHEEL";
    /// <summary>
    /// The spelling is part of the stored key: correcting it would lose the identifier already
    /// saved.
    /// </summary>
    public const string CurrentIdLauding = "CURRENT_ID_LAUDING";
    /// <summary>
    /// Not a key by itself: the advert's name is appended directly, the underscore being included,
    /// so an advert named X gives REWARD_BUTTON_DATE_X.
    /// </summary>
    public const string RewardButtonDatePrefix = "REWARD_BUTTON_DATE_";
    /// <summary>
    /// Takes the same advert name as the date prefix, or the two halves of a button's cool-down no
    /// longer belong together.
    /// </summary>
    public const string RewardButtonTimePrefix = "REWARD_BUTTON_TIME_";
    public const string DateDailyReward = "KEY_PLAYERPREF_DATE_DAILY_REWARD";
    public const string TempsRestantDailyReward = "KEY_PLAYERPREF_TEMPS_RESTANT_DAILY_REWARD";
    /// <summary>
    /// Timer of the streak reset, separate from the reward's own. Its text begins with the whole of
    /// DateDailyReward, so keys must be compared in full, not by prefix.
    /// </summary>
    public const string DateDailyRewardTimeReset = "KEY_PLAYERPREF_DATE_DAILY_REWARD_TIME_RESET";
    public const string TempsRestantDailyRewardTimeReset = "KEY_PLAYERPREF_TEMPS_RESTANT_DAILY_REWARD_TIME_RESET";
    /// <summary>
    /// Despite DATE in its text, the table gives this entry as an integer, the level reached, not
    /// an instant.
    /// </summary>
    public const string DailyRewardCurrentLvl = "KEY_PLAYERPREF_DATE_DAILY_REWARD_CURRENT_LVL";

    /// <summary>
    /// Wording shared by the table's rows for instants. Such a count is about 63 billion in this
    /// century, beyond a 32-bit integer's 2,147,483,647, and a 32-bit float would be exact only to
    /// steps of 4096 seconds, so text keeps it whole.
    /// </summary>
    private const string Seconds = "string (seconds since 0001-01-01 UTC)";

    /// <summary>The whole table, in the order of the owners' subsystems.</summary>
    public static IReadOnlyList<PreferenceKey> All { get; } =
    [
        new(Save, "string", "save", "the save document when the private storage folder does not exist"),
        new(LastTime, Seconds + "; the integer 1 for a new game", "save, offline earnings", "time of the last save; read on resume for the offline time; present once a game exists"),
        new(ClockMark.PreferenceKey, Seconds, "save, offline earnings", "the latest instant the game has seen; time away is paid only beyond it; kept through every erase"),
        new(ConstantesGame.NOTIF_OFFLINE_ID, "integer", "lifecycle, notifications", "identifier of the scheduled \"batteries empty\" notification"),
        new(TerminalController.AdminPreferenceKey, "integer 1", "terminal", "administrator mode; also shows the debug prestige button"),
        new(LocalizationManager.LangPreference, "string", "localization", "chosen language; English when absent"),
        new(FirstOpen, "integer", "tutorial", "the tutorial has been shown"),
        new("<application version>", "integer 1", "patch notes", "the notes of this version have been shown"),
        new("<name of a bool option's state object>", "integer 0 or 1", "options", "value of a switch or of the automatic mode"),
        new("<name of a float option's state object>", "float", "options", "value of a slider"),
        new("<name of an integer option's state object>", "integer", "options", "the number notation (0 names, 1 scientific, 2 engineering) or the UI scale in percent"),
        new("multiplicatorBuy", "integer", "shop", "the purchase multiplier: units, -1 for as many as the money buys, -2 up to the next milestone"),
        new(ButtonClick.DateClickKey, Seconds, "mining button", "overheat timer: time of the pause"),
        new(ButtonClick.TempsRestantClickKey, "float", "mining button", "overheat timer: seconds left"),
        new(ButtonClick.DateTricheKey, "none", "mining button", "only ever deleted"),
        new(ButtonClick.TempsRestantTricheKey, "none", "mining button", "only ever deleted"),
        new(DateBonus, Seconds, "advert rewards", "advert yield bonus: time of the pause"),
        new(TempsRestantBonus, "float", "advert rewards", "advert yield bonus: seconds left"),
        new(DateBonusWheel, Seconds, "advert rewards", "advert system timer: time of the pause"),
        new(TempsRestantBonusWheel, "float", "advert rewards", "advert system timer: seconds left"),
        new(XpBonusWheel, "integer", "advert rewards", "advert system points"),
        new(CurrentIdLauding, "integer", "advert rewards", "current landing identifier"),
        new(RewardButtonDatePrefix + "<advert name>", Seconds, "advert rewards", "cool-down of one reward button: time of the pause"),
        new(RewardButtonTimePrefix + "<advert name>", "float", "advert rewards", "cool-down of one reward button: seconds left"),
        new(DateDailyReward, Seconds, "daily reward", "daily reward timer: time of the pause"),
        new(TempsRestantDailyReward, "float", "daily reward", "daily reward timer: seconds left"),
        new(DateDailyRewardTimeReset, Seconds, "daily reward", "streak reset timer: time of the pause"),
        new(TempsRestantDailyRewardTimeReset, "float", "daily reward", "streak reset timer: seconds left"),
        new(DailyRewardCurrentLvl, "integer", "daily reward", "daily reward level reached"),
        new(ConstantesGame.NOTIF_DAILY_REWARD_ID, "integer", "daily reward, notifications", "identifier of the daily reward notification"),
        new(ScheduledNotificationService.LastIdPreference, "integer", "notifications", "the last notification identifier handed out, so identifiers stay unique across runs"),
        new(ScheduledNotificationService.ShownPreference, "string", "notifications", "handles of the notifications on the desktop, closed at the next start"),
        new(SaveFile.FileName + ".corrupt-<UTC time>", "string", "save", "without a storage folder: a save document that could not be played, kept aside"),
        new(SaveFile.FileName + ".cheat-<UTC time>", "string", "save", "without a storage folder: the save of a game deleted for a clock moved back"),
    ];
}
