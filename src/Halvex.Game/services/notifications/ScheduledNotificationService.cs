using System.Globalization;
using Halvex.Engine.Services;

namespace Halvex;

/// <summary>
/// Schedules the game's notifications inside the game process and hands each one, when due, to a presenter
/// (the desktop's notifications or an in-game toast). <see cref="FireDue"/> runs on a background timer, so
/// notifications arrive while the window is minimised and frames stop; every answer of the presenter comes
/// back through the <see cref="MainThreadQueue"/>, which the main thread drains each frame and before each
/// call. Identifiers keep counting across runs, so an identifier kept in the preferences never names a later
/// notification, and handles still on the desktop from an earlier run are closed by a cancel.
/// </summary>
public sealed class ScheduledNotificationService : INotificationService, IDisposable
{
    /// <summary>Preference keys: the last identifier given out, and the desktop handles of shown notifications.</summary>
    public const string LastIdPreference = "NOTIF_LAST_ID";
    public const string ShownPreference = "NOTIF_SHOWN_HANDLES";

    private readonly object gate = new();
    private readonly IClock clock;
    private readonly IPreferenceStore preferences;
    private readonly INotificationPresenter presenter;
    private readonly ILogConsole log;
    private readonly Dictionary<string, NotificationChannel> channels = [];
    private readonly List<(int Id, GameNotification Notification, NotificationChannel Channel)> scheduled = [];
    private readonly HashSet<int> delivering = [];
    private readonly HashSet<int> cancelledWhileDelivering = [];
    private readonly Dictionary<int, uint> shown = [];
    private readonly List<uint> shownEarlier = [];
    private Timer? timer;

    public ScheduledNotificationService(IClock clock, IPreferenceStore preferences, INotificationPresenter presenter, MainThreadQueue queue, ILogConsole log)
    {
        ArgumentNullException.ThrowIfNull(clock);
        ArgumentNullException.ThrowIfNull(preferences);
        ArgumentNullException.ThrowIfNull(presenter);
        ArgumentNullException.ThrowIfNull(queue);
        ArgumentNullException.ThrowIfNull(log);
        this.clock = clock;
        this.preferences = preferences;
        this.presenter = presenter;
        this.log = log;
        Queue = queue;
        foreach (var part in preferences.GetString(ShownPreference).Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (uint.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var handle))
            {
                shownEarlier.Add(handle);
            }
        }
    }

    /// <summary>Where answers from other threads wait for the main thread.</summary>
    public MainThreadQueue Queue { get; }

    /// <summary>Identifiers of the notifications still waiting for their time.</summary>
    public IReadOnlyList<int> ScheduledIds
    {
        get
        {
            lock (gate)
            {
                return [.. scheduled.Select(s => s.Id)];
            }
        }
    }

    /// <summary>How many due notifications wait for the presenter's answer (counted until the main thread takes it).</summary>
    public int DeliveringCount
    {
        get
        {
            lock (gate)
            {
                return delivering.Count;
            }
        }
    }

    /// <summary>Identifiers of the notifications on the screen now.</summary>
    public IReadOnlyCollection<int> ShownIds => shown.Keys;

    /// <summary>Checks for due notifications every <paramref name="period"/> on a background thread.</summary>
    public void StartTimer(TimeSpan period)
    {
        timer?.Dispose();
        timer = new Timer(_ => FireDue(), null, period, period);
    }

    /// <inheritdoc/>
    public void RegisterChannel(NotificationChannel channel)
    {
        ArgumentNullException.ThrowIfNull(channel);
        lock (gate)
        {
            channels[channel.Id] = channel;
        }
    }

    /// <inheritdoc/>
    public int Schedule(GameNotification notification, string channelId)
    {
        ArgumentNullException.ThrowIfNull(notification);
        ArgumentNullException.ThrowIfNull(channelId);
        Queue.Drain();
        var id = NextId();
        lock (gate)
        {
            if (!channels.TryGetValue(channelId, out var channel))
            {
                log.Warning($"Notification {id} asks for the unregistered channel '{channelId}'; the default channel is used.");
                channel = new NotificationChannel(channelId, ConstantesGame.NOTIF_CHANNEL_NAME, NotificationImportance.Default, ConstantesGame.NOTIF_CHANNEL_DESCRIPTION, false);
            }

            scheduled.Add((id, notification, channel));
        }

        return id;
    }

    /// <inheritdoc/>
    public void Cancel(int id)
    {
        Queue.Drain();
        lock (gate)
        {
            scheduled.RemoveAll(s => s.Id == id);
            if (delivering.Contains(id))
            {
                cancelledWhileDelivering.Add(id);
            }
        }

        Close(id);
    }

    /// <inheritdoc/>
    public void CancelAll()
    {
        Queue.Drain();
        lock (gate)
        {
            scheduled.Clear();
            cancelledWhileDelivering.UnionWith(delivering);
        }

        CancelAllShown();
    }

    /// <inheritdoc/>
    public void CancelAllShown()
    {
        Queue.Drain();
        foreach (var id in shown.Keys.ToArray())
        {
            Close(id);
        }

        foreach (var handle in shownEarlier)
        {
            CloseHandle(handle);
        }

        shownEarlier.Clear();
        SaveShown();
    }

    /// <summary>Hands every notification whose time has come to the presenter. Safe from any thread.</summary>
    public void FireDue()
    {
        List<(int Id, GameNotification Notification, NotificationChannel Channel)>? due = null;
        lock (gate)
        {
            // Called every frame: nothing is made unless a notification is due.
            var now = clock.UtcNow;
            var kept = 0;
            for (var i = 0; i < scheduled.Count; i++)
            {
                var s = scheduled[i];
                if (s.Notification.FireTime <= now)
                {
                    (due ??= []).Add(s);
                    delivering.Add(s.Id);
                }
                else
                {
                    scheduled[kept++] = s;
                }
            }

            if (due is null)
            {
                return;
            }

            scheduled.RemoveRange(kept, scheduled.Count - kept);
        }

        // Off the calling thread: the main thread never waits on the desktop, whatever its synchronisation context.
        foreach (var d in due)
        {
            _ = Task.Run(() => DeliverAsync(d.Id, d.Notification, d.Channel));
        }
    }

    public void Dispose()
    {
        timer?.Dispose();
        timer = null;
        (presenter as IDisposable)?.Dispose();
    }

    private async Task DeliverAsync(int id, GameNotification notification, NotificationChannel channel)
    {
        try
        {
            var handle = await presenter.ShowAsync(notification.Title, notification.Text, channel, notification.Style).ConfigureAwait(false);
            Queue.Post(() => OnShown(id, handle));
        }
        catch (Exception e)
        {
            Queue.Post(() =>
            {
                lock (gate)
                {
                    delivering.Remove(id);
                    cancelledWhileDelivering.Remove(id);
                }

                log.Error($"Notification {id} could not be shown: {e.Message}");
            });
        }
    }

    private void OnShown(int id, uint handle)
    {
        bool cancelled;
        lock (gate)
        {
            delivering.Remove(id);
            cancelled = cancelledWhileDelivering.Remove(id);
        }

        if (cancelled)
        {
            CloseHandle(handle);
            return;
        }

        shown[id] = handle;
        SaveShown();
    }

    private void Close(int id)
    {
        if (shown.Remove(id, out var handle))
        {
            CloseHandle(handle);
            SaveShown();
        }
    }

    private void CloseHandle(uint handle) => presenter.CloseAsync(handle).ContinueWith(
        t => Queue.Post(() => log.Warning($"A shown notification could not be closed: {t.Exception!.GetBaseException().Message}")),
        CancellationToken.None,
        TaskContinuationOptions.OnlyOnFaulted,
        TaskScheduler.Default);

    private int NextId()
    {
        var last = preferences.GetInt(LastIdPreference);
        var id = last is int.MaxValue or < 0 ? 1 : last + 1;
        preferences.SetInt(LastIdPreference, id);
        return id;
    }

    private void SaveShown() =>
        preferences.SetString(ShownPreference, string.Join(',', shown.Values.Concat(shownEarlier).Select(h => h.ToString(CultureInfo.InvariantCulture))));
}
