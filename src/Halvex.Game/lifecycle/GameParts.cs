using Halvex.Core.State;
using Halvex.Engine;

namespace Halvex.Lifecycle;

/// <summary>
/// The parts <see cref="Game"/> hands its steps to. Each is made when first used, not before: the storage and the
/// preferences are the scene's, which the game reaches only once it is in one, and the clock mark reads its stored
/// instant when it is made (after a new game's erase, that is nothing).
/// </summary>
internal sealed class GameParts(Game game, EngineContext context, GameStates states)
{
    private SaveFile? saveFile;
    private SaveBackups? backups;
    private ClockMark? clockMark;
    private SaveReader? reader;
    private SaveWriter? writer;
    private OfflinePay? offline;
    private TimeAway? away;
    private OfflineNotification? notification;
    private GameDeletion? deletion;

    public SaveFile Saves => saveFile ??= new SaveFile(context.Storage, context.Preferences);

    public SaveBackups Backups => backups ??= new SaveBackups(context.Storage);

    public ClockMark Mark => clockMark ??= new ClockMark(context.Preferences);

    public SaveReader Reader => reader ??= new SaveReader(context, Saves, game.SaveLimits);

    public SaveWriter Writer => writer ??= new SaveWriter(context, states, Saves, Backups, game.SaveLimits, Mark);

    public OfflinePay Offline => offline ??= new OfflinePay(context, states);

    public TimeAway Away => away ??= new TimeAway(game, context, Offline);

    public OfflineNotification Notification => notification ??= new OfflineNotification(context, game.localizationSystem, Offline);

    public GameDeletion Deletion => deletion ??= new GameDeletion(context, states, Saves, Mark);
}
