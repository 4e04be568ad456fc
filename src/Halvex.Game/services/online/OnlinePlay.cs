using Halvex.Engine.Services;

namespace Halvex.Services.Online;

/// <summary>
/// This computer's link with the game's service. The game never waits on it: reports (the best score, achievements,
/// cloud saves) go to an outbox that one background task sends, retrying with a growing pause while the service
/// does not answer; what the player asks for (a link code, joining, forgetting, the board) is one request whose
/// answer comes back on the main thread. Every answer is handled on the main thread, through <see cref="MainThreadQueue"/>.
/// </summary>
public sealed class OnlinePlay : IDisposable
{
    public static readonly TimeSpan FirstRetry = TimeSpan.FromSeconds(2);
    public static readonly TimeSpan LongestRetry = TimeSpan.FromMinutes(5);

    private readonly OnlineClient client;
    private readonly MainThreadQueue main;
    private readonly ILogConsole log;
    private readonly Func<(string Shown, bool Chosen)> name;
    private readonly object gate = new();
    private readonly Dictionary<string, long> pendingSteps = new(StringComparer.Ordinal);
    private readonly SemaphoreSlim wake = new(0);
    private readonly CancellationTokenSource stop = new();
    private long? pendingScore;
    private (string Document, Action<OnlineReply> Done)? pendingUpload;
    private volatile bool wantSignIn;
    private volatile bool signedIn;

    // Counts the sign-ins asked for: an answer to an older one (sent with an older name or secret) is not this one's.
    private int signIns;
    private string secret;
    private Task? worker;

    public OnlinePlay(OnlineClient client, OnlineIdentity identity, MainThreadQueue main, ILogConsole log, Func<(string Shown, bool Chosen)> name)
    {
        this.client = client ?? throw new ArgumentNullException(nameof(client));
        Identity = identity ?? throw new ArgumentNullException(nameof(identity));
        this.main = main ?? throw new ArgumentNullException(nameof(main));
        this.log = log ?? throw new ArgumentNullException(nameof(log));
        this.name = name ?? throw new ArgumentNullException(nameof(name));
        secret = identity.Secret;
        Status = identity.SignedOut ? OnlineStatus.SignedOut : OnlineStatus.Connecting;
    }

    public OnlineIdentity Identity { get; }

    public OnlineStatus Status { get; private set; }

    /// <summary>The name the board shows for this account, once signed in.</summary>
    public string AccountName { get; private set; } = string.Empty;

    /// <summary>Raised on the main thread when <see cref="Status"/> or <see cref="AccountName"/> changes.</summary>
    public event Action? Changed;

    /// <summary>Raised on the main thread after each sign-in, for the reports to catch up and the cloud save to be compared.</summary>
    public event Action? SignedIn;

    /// <summary>Signs in in the background, again and again with growing pauses while the service does not answer.</summary>
    public void SignIn()
    {
        if (Identity.SignedOut)
        {
            Identity.SetSignedOut(false);
        }

        // Signed in already, it signs in again: the nickname may have changed.
        Interlocked.Increment(ref signIns);
        signedIn = false;
        SetStatus(OnlineStatus.Connecting);
        wantSignIn = true;
        Wake();
    }

    /// <summary>The nickname changed: signed in or signing in, the service is told the new name.</summary>
    public void Renamed()
    {
        if (Status is OnlineStatus.SignedIn or OnlineStatus.Connecting or OnlineStatus.NameRefused && !Identity.SignedOut)
        {
            SignIn();
        }
    }

    /// <summary>Stops sending anything; the secret stays, so signing in again comes back to the same account.</summary>
    public void SignOut()
    {
        wantSignIn = false;
        signedIn = false;
        Identity.SetSignedOut(true);
        SetStatus(OnlineStatus.SignedOut);
    }

    /// <summary>Queues the best score; only the highest waiting one is sent.</summary>
    public void QueueScore(long score)
    {
        lock (gate)
        {
            pendingScore = Math.Max(pendingScore ?? 0, score);
        }

        Wake();
    }

    /// <summary>Queues steps towards an achievement, 0 to unlock it outright.</summary>
    public void QueueAchievement(string id, long steps)
    {
        lock (gate)
        {
            pendingSteps[id] = steps == 0 || (pendingSteps.TryGetValue(id, out var waiting) && waiting == 0) ? 0 : pendingSteps.GetValueOrDefault(id) + steps;
        }

        Wake();
    }

    /// <summary>Queues a save upload; a newer one replaces one still waiting. <paramref name="done"/> gets the answer on the main thread.</summary>
    public void QueueUpload(string document, Action<OnlineReply> done)
    {
        lock (gate)
        {
            pendingUpload = (document, done);
        }

        Wake();
    }

    /// <summary>One request the player asked for; <paramref name="done"/> gets the answer on the main thread.</summary>
    public void Ask(Func<OnlineClient, string, Task<OnlineReply>> request, Action<OnlineReply> done)
    {
        ArgumentNullException.ThrowIfNull(request);
        var asked = secret;
        _ = Task.Run(async () =>
        {
            var reply = await request(client, asked).ConfigureAwait(false);
            main.Post(() => done(reply));
        });
    }

    /// <summary>Joins the account of a link code with a new secret; on success (an answer naming the account) this computer belongs to it from now on.</summary>
    public void Join(string code, Action<bool, OnlineReply> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        var joining = OnlineIdentity.NewSecret();
        Ask((c, _) => c.Redeem(joining, code), reply =>
        {
            var joined = reply.Ok && reply.Body?.TryGetProperty("account", out _) == true;
            if (joined)
            {
                Identity.Joined(joining);
                secret = joining;
                signedIn = false;
                SignIn();
            }

            done(joined, reply);
        });
    }

    /// <summary>Deletes the account on the service; once it answers "done" (204), this computer starts a new one with a new secret.</summary>
    public void Forget(Action<bool, OnlineReply> done) =>
        Ask((c, s) => c.Forget(s), reply =>
        {
            var forgotten = reply.Status == 204;
            if (forgotten)
            {
                Identity.Forgotten();
                secret = Identity.Secret;
                signedIn = false;
                lock (gate)
                {
                    pendingScore = null;
                    pendingSteps.Clear();
                    pendingUpload = null;
                }

                SignOut();
            }

            done(forgotten, reply);
        });

    public void Dispose()
    {
        stop.Cancel();
        wake.Release();
    }

    private void Wake()
    {
        worker ??= Task.Run(WorkAsync);
        wake.Release();
    }

    private void SetStatus(OnlineStatus status)
    {
        if (Status != status)
        {
            Status = status;
            Changed?.Invoke();
        }
    }

    private async Task WorkAsync()
    {
        var pause = FirstRetry;
        while (!stop.IsCancellationRequested)
        {
            var job = NextJob();
            if (job is null)
            {
                await Wait(Timeout.InfiniteTimeSpan).ConfigureAwait(false);
                continue;
            }

            var reply = await job.Value.Send(client, secret).ConfigureAwait(false);
            if (reply.Transient)
            {
                job.Value.PutBack();
                await Pause(pause).ConfigureAwait(false);
                pause = pause * 2 > LongestRetry ? LongestRetry : pause * 2;
                continue;
            }

            pause = FirstRetry;
            job.Value.Answered(reply);
        }
    }

    /// <summary>Waits out a retry pause whatever is queued meanwhile, so a busy game does not hammer a failing service.</summary>
    private async Task Pause(TimeSpan pause)
    {
        try
        {
            await Task.Delay(pause, stop.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
        }
    }

    private async Task Wait(TimeSpan pause)
    {
        try
        {
            await wake.WaitAsync(pause, stop.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
        }
    }

    /// <summary>The next thing to send: signing in first, then the score, the achievements and the save.</summary>
    private Job? NextJob()
    {
        if (wantSignIn && !signedIn)
        {
            // A computer without a nickname of its own does not rename the account it joined.
            var (shown, chosen) = name();
            var asked = Volatile.Read(ref signIns);
            return new Job((c, s) => c.SignIn(s, shown, keepName: !chosen), () => { }, reply => OnSignedIn(reply, asked));
        }

        if (!signedIn)
        {
            return null;
        }

        lock (gate)
        {
            if (pendingScore is { } score)
            {
                pendingScore = null;
                return new Job((c, s) => c.ReportScore(s, score), () => QueueScore(score), _ => { });
            }

            if (pendingSteps.Count > 0)
            {
                var (id, steps) = pendingSteps.First();
                pendingSteps.Remove(id);
                return new Job((c, s) => c.Advance(s, id, steps), () => QueueAchievement(id, steps), _ => { });
            }

            if (pendingUpload is { } upload)
            {
                pendingUpload = null;
                var uploadId = Guid.NewGuid().ToString("N");
                var computer = ComputerName.OfThisMachine();
                var from = Identity.SaveVersion;
                return new Job((c, s) => c.Upload(s, upload.Document, from, uploadId, computer), () => PutBackUpload(upload), reply => main.Post(() => upload.Done(reply)));
            }
        }

        return null;
    }

    private void PutBackUpload((string Document, Action<OnlineReply> Done) upload)
    {
        lock (gate)
        {
            pendingUpload ??= upload;
        }
    }

    /// <summary>
    /// On the worker: the answer to signing in settles the worker's flags at once, so it neither signs in twice nor
    /// sends a report before; the status and the events follow on the main thread.
    /// </summary>
    private void OnSignedIn(OnlineReply reply, int asked)
    {
        if (asked != Volatile.Read(ref signIns))
        {
            return;
        }

        var name = reply.Ok && reply.Body?.TryGetProperty("name", out var shown) == true ? shown.GetString() ?? string.Empty : null;
        if (name is not null)
        {
            signedIn = true;
        }
        else
        {
            wantSignIn = false;
        }

        main.Post(() =>
        {
            if (name is null)
            {
                log.Warning("Online: sign-in refused (status " + reply.Status.ToString(System.Globalization.CultureInfo.InvariantCulture) + ")");
                SetStatus(reply.Message == "PLAY_NAME_REFUSED" ? OnlineStatus.NameRefused : OnlineStatus.SignedOut);
                return;
            }

            if (!signedIn)
            {
                return;
            }

            AccountName = name;
            log.Info("Online: signed in");
            SetStatus(OnlineStatus.SignedIn);
            Changed?.Invoke();
            SignedIn?.Invoke();
        });
    }

    /// <summary>One report on its way: how to send it, how to put it back when the service did not answer, and what its answer does.</summary>
    private readonly record struct Job(Func<OnlineClient, string, Task<OnlineReply>> Send, Action PutBack, Action<OnlineReply> Answered);
}
