/*
 * Sends a fixed number of requests for one limited code from parallel clients and compares the
 * answers with the stored count. Load holds the shared state: clients claim request numbers from a
 * counter, and each number owns one slot for its answer and one for its time. In some setups
 * another task replaces the first instance during the run by writing to the same server array that
 * the clients read on each attempt. The checks run only after all clients and the restart have
 * finished.
 */
using System.Net.Http.Json;
using Xunit.Abstractions;

namespace Halvex.GameService.Tests;

/// <summary>
/// Many players asking for one limited code at once, through several instances on one database: the limit
/// holds exactly, every other answer is a refusal, and restarting an instance in the middle loses no count.
/// The latency figures are printed, never asserted.
/// </summary>
public class PromoLoadTests(ITestOutputHelper output)
{
    private const int Requests = 10_000;
    private const int Clients = 50;
    private const int Limit = 100;
    private const string Code = "RUSH";

    /// <summary>Every request comes from this computer's address: its limit is lifted for the load.</summary>
    private static readonly string[] NoAddressLimit = ["--Promo:RequestsPerMinutePerAddress=1000000"];

    /// <summary>
    /// The last value says whether an instance is restarted. With SQLite there is a single
    /// instance, so during its restart clients have no other to turn to and must wait for it.
    /// </summary>
    public static TheoryData<string, int, bool> Setups => new()
    {
        { PromoDatabase.PostgreSql, 3, false },
        { PromoDatabase.Sqlite, 1, false },
        { PromoDatabase.PostgreSql, 3, true },
        { PromoDatabase.Sqlite, 1, true },
    };

    [SkippableTheory]
    [MemberData(nameof(Setups))]
    public async Task A_limited_code_pays_exactly_its_limit_under_load(string kind, int instances, bool restartOne)
    {
        await using var database = await PromoDatabase.CreateAsync(kind);
        var codes = PromoCodesWriter.Write(database.Folder, new PromoCodeDefinition(Code, [new(0, 1, 0)], MaxRedemptions: Limit));
        var servers = await Task.WhenAll(Enumerable.Range(0, instances).Select(_ => RunningGameService.StartAsync(database, codes, settings: NoAddressLimit)));
        using var load = new Load(servers);
        try
        {
            var restart = restartOne ? RestartWhenHalfPaid(load, database, codes) : Task.CompletedTask;
            // The restart is awaited along with the clients, so a failure in it fails the test and
            // Servers[0] is settled before the count is read.
            await Task.WhenAll(Enumerable.Range(0, Clients).Select(_ => load.RunClient()).Append(restart));

            // Checked first, because the assertions below take it that no slot is null.
            Assert.Equal(Requests, load.Answers.Count(a => a is not null));
            Assert.Equal(Limit, load.Answers.Count(a => a!.ReturnCode == CodesPromoAnswer.AcceptedCode));
            Assert.All(load.Answers.Where(a => a!.ReturnCode != CodesPromoAnswer.AcceptedCode),
                a => Assert.Equal((CodesPromoAnswer.RefusedCode, PromoMessages.UsedUp), (a!.ReturnCode, a.Message)));
            Assert.Equal(Limit, await load.Servers[0].Store.CountAsync(Code, CancellationToken.None));
            output.WriteLine($"{kind}, {instances} instance(s){(restartOne ? ", one restarted" : "")}: {Requests} requests from {Clients} clients, " +
                $"p50 {load.Percentile(0.50):F2} ms, p99 {load.Percentile(0.99):F2} ms, {load.Retries} retried after a refused connection");
        }
        finally
        {
            // Goes through load.Servers, which holds the restarted instance in place of the old
            // one.
            foreach (var server in load.Servers)
            {
                await server.DisposeAsync();
            }
        }
    }

    // Stops the first instance while the code is still being paid out and starts it again on its port.
    private static async Task RestartWhenHalfPaid(Load load, PromoDatabase database, string codes)
    {
        // Waits for 50 acceptances, half of the limit of 100. The second condition ends the wait
        // if all requests finish without reaching that number, so the test fails on its assertions
        // instead of hanging.
        while (Volatile.Read(ref load.Accepted) < Limit / 2 && Volatile.Read(ref load.Completed) < Requests)
        {
            await Task.Delay(1);
        }

        var old = load.Servers[0];
        // The old instance must be gone before the new one starts, since both use the same port.
        await old.DisposeAsync();
        load.Servers[0] = await RunningGameService.StartAsync(database, codes, old.Port, settings: NoAddressLimit);
    }

    private sealed class Load(RunningGameService[] servers) : IDisposable
    {
        private const int MaxAttempts = 500;
        private readonly HttpClient client = new();
        private readonly double[] milliseconds = new double[Requests];
        /// <summary>
        /// Starts at -1 because Interlocked.Increment returns the new value, which makes the first
        /// claimed number 0.
        /// </summary>
        private int next = -1;
        private int retries;

        /// <summary>
        /// Fields rather than properties, because Interlocked and Volatile need a reference to
        /// them.
        /// </summary>
        public int Completed;
        public int Accepted;

        public RunningGameService[] Servers { get; } = servers;

        public CodesPromoAnswer?[] Answers { get; } = new CodesPromoAnswer?[Requests];

        public int Retries => retries;

        public async Task RunClient()
        {
            // Each number goes to one client only, so the slots for answers and times need no
            // lock. A client stops once its number reaches Requests.
            for (var i = Interlocked.Increment(ref next); i < Requests; i = Interlocked.Increment(ref next))
            {
                await Ask(i);
            }
        }

        public void Dispose() => client.Dispose();

        /// <summary>
        /// Nearest-rank percentile: 0.99 of 10,000 times gives rank 9,900, which is index 9,899. p
        /// must be above 0, or the index would be -1.
        /// </summary>
        public double Percentile(double p)
        {
            var sorted = milliseconds.Order().ToArray();
            return sorted[(int)Math.Ceiling(p * sorted.Length) - 1];
        }

        // A refused connection (an instance restarting) is asked again at the next instance; nothing else is.
        private async Task Ask(int i)
        {
            for (var attempt = 0; ; attempt++)
            {
                // Request 4 with three instances tries 1, then 2, then 0. The array is read again
                // on each attempt, so a replaced instance is picked up.
                var server = Servers[(i + attempt) % Servers.Length];
                // Taken anew for each attempt, so the time kept is that of the answered attempt,
                // without earlier failures and waits.
                var started = System.Diagnostics.Stopwatch.GetTimestamp();
                try
                {
                    // GetFromJsonAsync also throws HttpRequestException for a status that is not a
                    // success, so such an answer is retried and counted in Retries as well.
                    Answers[i] = await client.GetFromJsonAsync<CodesPromoAnswer>(new Uri(server.Address, "promo/" + Code));
                    milliseconds[i] = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
                    if (Answers[i]!.ReturnCode == CodesPromoAnswer.AcceptedCode)
                    {
                        Interlocked.Increment(ref Accepted);
                    }

                    Interlocked.Increment(ref Completed);
                    return;
                }
                catch (HttpRequestException) when (attempt < MaxAttempts)
                {
                    Interlocked.Increment(ref retries);
                    await Task.Delay(2);
                }
            }
        }
    }
}
