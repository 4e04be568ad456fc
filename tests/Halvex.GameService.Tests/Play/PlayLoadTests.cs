/*
 * Drives several service instances on one database with many concurrent clients, restarts parts of
 * it midway, then compares the database with what the clients were told. Sign-in must finish for
 * all accounts before play starts, because play and the final check need those accounts. While the
 * clients work, a second task watches their progress counter and triggers the restarts. The nested
 * load class holds the shared state: per-account records of accepted results, timings and
 * counters. Its retry method carries each request over an outage, so a restart should cost time
 * but no accepted data.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using Xunit.Abstractions;

namespace Halvex.GameService.Tests.Play;

/// <summary>
/// The play services under a crowd, run by hand (HALVEX_PLAY_LOAD=1; it takes minutes): 10 000 accounts, 200 000 score
/// reports and 20 000 save uploads from 50 clients through three instances on one PostgreSQL database, one instance
/// restarted and then the database (HALVEX_PLAY_LOAD_RESTART_DB, a command that restarts it) while the load runs. Every
/// accepted score and upload is found afterwards. The latency figures are printed, never asserted.
/// </summary>
public sealed class PlayLoadTests(ITestOutputHelper output)
{
    private const int Accounts = 10_000;
    private const int ScoreReports = 200_000;
    private const int Uploads = 20_000;
    /// <summary>
    /// Scores and uploads are divided by this number with integer division, so both must be
    /// multiples of it or the final counts fall short. Now each client sends 4000 scores and 400
    /// uploads.
    /// </summary>
    private const int Clients = 50;
    private const int Instances = 3;

    [SkippableFact]
    public async Task A_crowd_through_three_instances_loses_no_accepted_score_or_upload_across_restarts()
    {
        Skip.If(Environment.GetEnvironmentVariable("HALVEX_PLAY_LOAD") != "1", "The play load test runs by hand: HALVEX_PLAY_LOAD=1 (see the README).");
        await using var database = await PromoDatabase.CreateAsync(PromoDatabase.PostgreSql);
        var codes = PromoCodesWriter.Write(database.Folder);
        // The whole crowd comes from one address, so the rate limits are raised far beyond the
        // load.
        string[] settings = ["--Play:RequestsPerMinutePerAddress=100000000", "--Play:RequestsPerMinutePerAccount=100000000"];
        var servers = new RunningGameService[Instances];
        for (var i = 0; i < Instances; i++)
        {
            servers[i] = await RunningGameService.StartAsync(database, codes, settings: settings);
        }

        // The addresses are taken once, here. A restarted instance has to return on the same port
        // or the clients would not find it.
        var load = new Load(servers.Select(s => s.Address).ToArray());
        try
        {
            var clock = Stopwatch.StartNew();
            await Task.WhenAll(Enumerable.Range(0, Clients).Select(c => load.SignIn(c)));
            output.WriteLine($"{Accounts} accounts signed in in {clock.Elapsed.TotalSeconds:F1} s");

            clock.Restart();
            var work = Task.WhenAll(Enumerable.Range(0, Clients).Select(c => load.Play(c)));
            var restarts = Restarts(load, servers, database, codes, settings);
            await Task.WhenAll(work, restarts);
            output.WriteLine($"{ScoreReports} score reports, {Uploads} uploads and {load.BoardTimes.Count} board queries in {clock.Elapsed.TotalSeconds:F1} s; {load.Retries} requests retried");
            output.WriteLine($"rank query: p50 {Load.Percentile(load.BoardTimes, 0.50):F1} ms, p99 {Load.Percentile(load.BoardTimes, 0.99):F1} ms");
            output.WriteLine($"upload: p50 {Load.Percentile(load.UploadTimes, 0.50):F1} ms, p99 {Load.Percentile(load.UploadTimes, 0.99):F1} ms");
            output.WriteLine($"score report: p50 {Load.Percentile(load.ScoreTimes, 0.50):F1} ms, p99 {Load.Percentile(load.ScoreTimes, 0.99):F1} ms");

            // Every account's best is the highest score it was told was accepted, and its latest save the last stored.
            var lost = 0;
            // An account that the random choice never touched has no row and counts as 0 on both
            // sides. A save must match in version and in text, so one account can add two to the
            // losses.
            for (var a = 0; a < Accounts; a++)
            {
                var best = await servers[0].PlayDatabase.ScoreOfAsync(load.AccountIds[a], CancellationToken.None);
                var save = await servers[0].PlayDatabase.LatestSaveAsync(load.AccountIds[a], CancellationToken.None);
                lost += (best?.Score ?? 0) == load.BestAccepted[a] ? 0 : 1;
                lost += (save?.Version ?? 0) == load.SaveVersion[a] && (save is null || save.Document == load.LastDocument[a]) ? 0 : 1;
            }

            output.WriteLine($"accepted scores or uploads not found afterwards: {lost}");
            Assert.Equal(0, lost);
            // One timing is added per finished request, so these counts show that the clients sent
            // the full load.
            Assert.Equal(ScoreReports, load.ScoreTimes.Count);
            Assert.Equal(Uploads, load.UploadTimes.Count);
        }
        finally
        {
            // The array holds the replacement for the restarted instance by now, so this disposes
            // the servers that are running.
            foreach (var server in servers)
            {
                await server.DisposeAsync();
            }
        }
    }

    // A third of the way through, one instance stops and starts again on its port; two thirds through, the database.
    private async Task Restarts(Load load, RunningGameService[] servers, PromoDatabase database, string codes, string[] settings)
    {
        var total = ScoreReports + Uploads;
        // With 220,000 requests the first restart comes at 73,333 and the second at 146,666. The
        // counter is written by other tasks, hence the volatile read.
        while (Volatile.Read(ref load.Done) < total / 3)
        {
            await Task.Delay(50);
        }

        // Read before disposal, since the new instance has to take over this port.
        var port = servers[1].Port;
        await servers[1].DisposeAsync();
        // A second of downtime lets requests run into the closed port and move on to another
        // instance.
        await Task.Delay(1000);
        servers[1] = await RunningGameService.StartAsync(database, codes, port, settings: settings);
        output.WriteLine($"instance 2 restarted at {load.Done} requests done");

        // Without a command only the instance restart is tested, and the clients play on to the
        // end.
        var restartDb = Environment.GetEnvironmentVariable("HALVEX_PLAY_LOAD_RESTART_DB");
        if (string.IsNullOrWhiteSpace(restartDb))
        {
            output.WriteLine("database not restarted: HALVEX_PLAY_LOAD_RESTART_DB is not set");
            return;
        }

        while (Volatile.Read(ref load.Done) < 2 * total / 3)
        {
            await Task.Delay(50);
        }

        using var restart = Process.Start(new ProcessStartInfo("bash", ["-c", restartDb]))!;
        await restart.WaitForExitAsync();
        output.WriteLine($"database restarted (exit {restart.ExitCode}) at {load.Done} requests done");
    }

    /// <summary>
    /// The arrays are indexed by account and need no lock, because an account belongs to one
    /// client, which awaits each request before the next. The bags and counters are shared between
    /// clients, so they use concurrent types and interlocked updates.
    /// </summary>
    private sealed class Load(Uri[] addresses)
    {
        public readonly string[] AccountIds = new string[Accounts];
        /// <summary>
        /// The highest best score the service has confirmed, not merely sent; 0 until the first
        /// report.
        /// </summary>
        public readonly long[] BestAccepted = new long[Accounts];
        public readonly long[] SaveVersion = new long[Accounts];
        public readonly string?[] LastDocument = new string?[Accounts];
        public readonly ConcurrentBag<double> BoardTimes = [];
        public readonly ConcurrentBag<double> UploadTimes = [];
        public readonly ConcurrentBag<double> ScoreTimes = [];
        /// <summary>
        /// Counts finished scores and uploads only. Sign-ins and leaderboard queries are left out,
        /// because the restart points are fractions of scores plus uploads.
        /// </summary>
        public int Done;
        public int Retries;
        /// <summary>
        /// One secret per account, fixed for the run, so each later request reaches the account
        /// that signed in with it.
        /// </summary>
        private readonly string[] secrets = [.. Enumerable.Range(0, Accounts).Select(_ => System.Buffers.Text.Base64Url.EncodeToString(System.Security.Cryptography.RandomNumberGenerator.GetBytes(32)))];

        // One connection pool per instance, as a load balancer would spread the players.
        private readonly HttpClient[] http = [.. addresses.Select(a => new HttpClient { BaseAddress = a })];

        public static double Percentile(ConcurrentBag<double> times, double share)
        {
            var sorted = times.Order().ToArray();
            // The share picks an index in the sorted times: of 100 values, 0.50 takes index 50. A
            // share of 1 would give index 100, so it is capped at 99. No values give 0.
            return sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(share * sorted.Length))];
        }

        public async Task SignIn(int client)
        {
            // Stepping by the number of clients splits the accounts without overlap: client 3
            // signs in 3, 53, 103 and so on up to 9953.
            for (var a = client; a < Accounts; a += Clients)
            {
                var (status, body) = await Retry(a, HttpMethod.Post, "play/accounts", Json(new { name = "P" + a }));
                Assert.Equal(HttpStatusCode.OK, status);
                AccountIds[a] = body.GetProperty("account").GetString()!;
            }
        }

        // Each client plays its own accounts one request at a time, as each account is one computer.
        public async Task Play(int client)
        {
            var mine = Enumerable.Range(0, Accounts).Where(a => a % Clients == client).ToArray();
            var uploads = Uploads / Clients;
            var requests = (ScoreReports / Clients) + uploads;
            // 4400 requests with 400 uploads make every 11th request an upload, which spreads them
            // evenly over the run.
            var every = requests / uploads;
            // Seeding with the client number repeats the same sequence of random draws in each
            // run.
            var random = new Random(client);
            for (var i = 0; i < requests; i++)
            {
                var a = mine[random.Next(mine.Length)];
                // The countdown runs only on upload turns and stops at the quota; if the division
                // were uneven, the surplus turns would become score reports.
                if (i % every == 0 && uploads-- > 0)
                {
                    var document = SaveDocuments.Valid(money: random.Next(1, 1_000_000));
                    // Made once, before the retries, so an upload that was stored but whose answer
                    // was lost is recognised when sent again instead of conflicting with itself.
                    var uploadId = Guid.NewGuid().ToString("N");
                    var started = Stopwatch.GetTimestamp();
                    var (status, body) = await Retry(a, HttpMethod.Post, $"play/saves?baseVersion={SaveVersion[a]}&uploadId={uploadId}&computer=Load", document);
                    // The time includes failed attempts and the waits between them, so the
                    // restarts show in the high percentiles.
                    UploadTimes.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
                    Assert.Equal(HttpStatusCode.OK, status);
                    SaveVersion[a] = body.GetProperty("version").GetInt64();
                    LastDocument[a] = document;
                }
                else
                {
                    // Going above the confirmed best makes each report a new record, so losing any
                    // account's last report would show in the final check.
                    var score = BestAccepted[a] + random.Next(1, 1000);
                    var started = Stopwatch.GetTimestamp();
                    var (status, body) = await Retry(a, HttpMethod.Post, "play/scores", Json(new { score }));
                    ScoreTimes.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
                    Assert.Equal(HttpStatusCode.OK, status);
                    BestAccepted[a] = Math.Max(BestAccepted[a], body.GetProperty("best").GetInt64());
                }

                Interlocked.Increment(ref Done);
                // Every 20th turn also asks for the leaderboard, 220 times per client, so ranks
                // are queried while scores are being written.
                if (i % 20 == 0)
                {
                    var started = Stopwatch.GetTimestamp();
                    var (status, _) = await Retry(a, HttpMethod.Get, "play/leaderboard", null);
                    BoardTimes.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
                    Assert.Equal(HttpStatusCode.OK, status);
                }
            }
        }

        private static string Json(object body) => System.Text.Json.JsonSerializer.Serialize(body);

        // A refused connection or an unavailable database is tried again through the next instance, as the game retries.
        private async Task<(HttpStatusCode Status, System.Text.Json.JsonElement Body)> Retry(int account, HttpMethod method, string path, string? body)
        {
            for (var attempt = 0; ; attempt++)
            {
                // Built anew for each attempt, because an HttpRequestMessage cannot be sent twice.
                using var request = new HttpRequestMessage(method, path);
                request.Headers.Authorization = new System.Net.Http.Headers.AuthenticationHeaderValue("Bearer", secrets[account]);
                if (body is not null)
                {
                    request.Content = new StringContent(body, System.Text.Encoding.UTF8, "application/json");
                }

                try
                {
                    // The account picks the first instance and each attempt moves one on: with
                    // three instances, account 4 starts at index 1, then tries 2, then 0.
                    using var response = await http[(account + attempt) % http.Length].SendAsync(request);
                    var text = await response.Content.ReadAsStringAsync();
                    // Only 503 is retried. Other statuses, refusals included, go back to the
                    // caller, which asserts OK.
                    if (response.StatusCode != HttpStatusCode.ServiceUnavailable)
                    {
                        return (response.StatusCode, text.Length == 0 ? default : System.Text.Json.JsonDocument.Parse(text).RootElement.Clone());
                    }
                }
                catch (HttpRequestException)
                {
                }

                Interlocked.Increment(ref Retries);
                // The wait grows by 50 ms per attempt and stays at one second from the 20th on, so
                // the limit below is reached after a little over three minutes of waiting.
                await Task.Delay(Math.Min(1000, 50 * (attempt + 1)));
                Assert.True(attempt < 200, "the service never came back");
            }
        }
    }
}
