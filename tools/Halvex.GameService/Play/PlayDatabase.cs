/*
 * Stores what the play services keep for each player: accounts and the credentials that sign in to
 * them, link codes, one score, achievement progress and numbered saves. Reads run a single command
 * straight from the shared data source, while writes are handed as delegates to WriteAsync, which
 * a derived class may override to control how they run. Writes of several statements share one
 * connection and transaction, and leaving before the commit rolls them back. CreateSchemaAsync has
 * to finish first, since the other methods expect the tables. Times arrive from the caller in
 * milliseconds and secrets and codes as hashes; a lost race or unmet condition comes back as false
 * or null.
 */
using System.Data.Common;
using System.Globalization;

namespace Halvex.GameService.Play;

/// <summary>
/// The play services' tables, the same on SQLite and PostgreSQL. Every count, rank and version is decided by one
/// statement in the database (a conditional insert or update, a window over the scores), never read and then
/// written by the service, so several instances may share one PostgreSQL database.
/// </summary>
public abstract class PlayDatabase(DbDataSource dataSource) : IAsyncDisposable
{
    /// <summary>
    /// No table declares a foreign key, so the database removes nothing by itself: a new table with
    /// an account_id also needs its place in the list in ForgetAsync. IF NOT EXISTS leaves an
    /// existing table as it is, so a column changed here does not reach a database created earlier.
    /// The primary keys carry the concurrency rules, because the ON CONFLICT clauses below depend
    /// on them. A null unlocked_ms means progress without an unlock.
    /// </summary>
    protected const string CreateTables = """
        CREATE TABLE IF NOT EXISTS play_accounts (id TEXT PRIMARY KEY, name TEXT NOT NULL, created_ms BIGINT NOT NULL);
        CREATE TABLE IF NOT EXISTS play_credentials (secret_hash TEXT PRIMARY KEY, account_id TEXT NOT NULL, created_ms BIGINT NOT NULL);
        CREATE INDEX IF NOT EXISTS play_credentials_account ON play_credentials (account_id);
        CREATE TABLE IF NOT EXISTS play_link_codes (code_hash TEXT PRIMARY KEY, account_id TEXT NOT NULL, expires_ms BIGINT NOT NULL);
        CREATE TABLE IF NOT EXISTS play_scores (account_id TEXT PRIMARY KEY, score BIGINT NOT NULL, reported_ms BIGINT NOT NULL);
        CREATE INDEX IF NOT EXISTS play_scores_order ON play_scores (score DESC, reported_ms, account_id);
        CREATE TABLE IF NOT EXISTS play_achievements (account_id TEXT NOT NULL, achievement TEXT NOT NULL, steps BIGINT NOT NULL,
            unlocked_ms BIGINT, PRIMARY KEY (account_id, achievement));
        CREATE TABLE IF NOT EXISTS play_saves (account_id TEXT NOT NULL, version BIGINT NOT NULL, upload_id TEXT NOT NULL,
            computer TEXT NOT NULL, uploaded_ms BIGINT NOT NULL, document TEXT NOT NULL, PRIMARY KEY (account_id, version));
        """;

    // The top of the board and the lines around the player, with their rank, in one pass over the scores.
    private const string Board = """
        WITH ranked AS (
            SELECT s.account_id, a.name, s.score,
                RANK() OVER (ORDER BY s.score DESC) AS score_rank,
                ROW_NUMBER() OVER (ORDER BY s.score DESC, s.reported_ms, s.account_id) AS position,
                COUNT(*) OVER () AS players
            FROM play_scores s JOIN play_accounts a ON a.id = s.account_id),
        me AS (SELECT position FROM ranked WHERE account_id = @me)
        SELECT position, score_rank, name, score, account_id = @me, players FROM ranked
        WHERE position <= @top
           OR position BETWEEN (SELECT position FROM me) - @around AND (SELECT position FROM me) + @around
        ORDER BY position
        """;

    /// <summary>
    /// Adds steps up to a ceiling and keeps the first unlock time. With a total of 5, a first
    /// report of 3 inserts 3 and no time; another 3 would make 6, so 5 is stored and the time set;
    /// a further report leaves 5 and, through COALESCE, the earlier time. Both SET expressions see
    /// the row as it was before the update, so the second must add the new steps again rather than
    /// read the new sum.
    /// </summary>
    private const string Advance = """
        INSERT INTO play_achievements (account_id, achievement, steps, unlocked_ms)
        VALUES (@account, @id, CASE WHEN @steps > @total THEN @total ELSE @steps END, CASE WHEN @steps >= @total THEN @now ELSE NULL END)
        ON CONFLICT (account_id, achievement) DO UPDATE SET
            steps = CASE WHEN play_achievements.steps + @steps > @total THEN @total ELSE play_achievements.steps + @steps END,
            unlocked_ms = COALESCE(play_achievements.unlocked_ms,
                CASE WHEN play_achievements.steps + @steps >= @total THEN @now ELSE NULL END)
        RETURNING steps, unlocked_ms
        """;

    // The first row counts the players; the others hold each achievement's holders and this account's progress.
    private const string Shares = """
        SELECT NULL, COUNT(*), 0, 0 FROM play_accounts
        UNION ALL
        SELECT achievement, SUM(CASE WHEN unlocked_ms IS NOT NULL THEN 1 ELSE 0 END),
            MAX(CASE WHEN account_id = @account THEN steps ELSE 0 END),
            MAX(CASE WHEN account_id = @account AND unlocked_ms IS NOT NULL THEN 1 ELSE 0 END)
        FROM play_achievements GROUP BY achievement
        """;

    // A save is stored only on top of the version it was made from: two computers saving from the same version
    // cannot both win, whichever instance each one asks.
    private const string InsertSave = """
        INSERT INTO play_saves (account_id, version, upload_id, computer, uploaded_ms, document)
        SELECT @account, @base + 1, @upload, @computer, @now, @document
        WHERE COALESCE((SELECT MAX(version) FROM play_saves WHERE account_id = @account), 0) = @base
        ON CONFLICT (account_id, version) DO NOTHING
        RETURNING version
        """;

    /// <summary>
    /// Owned by this object once passed to the constructor: DisposeAsync disposes it, so it must
    /// not be shared with something that outlives this database.
    /// </summary>
    protected DbDataSource DataSource { get; } = dataSource;

    /// <summary>
    /// GameServiceApp hands this to the start-up log, so a connection string with its password does
    /// not belong in it.
    /// </summary>
    public abstract string Description { get; }

    /// <summary>
    /// GameServiceApp awaits this before it starts listening, so no request meets a missing table.
    /// It runs at each start and must therefore accept a database that already has its tables.
    /// </summary>
    public abstract Task CreateSchemaAsync(CancellationToken cancellationToken);

    /// <summary>The account a secret's hash signs in to, if any.</summary>
    public async Task<string?> AccountOfAsync(string secretHash, CancellationToken cancellationToken)
    {
        await using var command = Command("SELECT account_id FROM play_credentials WHERE secret_hash = @hash", ("hash", secretHash));
        // A missing row gives a null scalar, which the cast passes on, so an unknown secret is an
        // ordinary null and not an exception.
        return await command.ExecuteScalarAsync(cancellationToken).ConfigureAwait(false) as string;
    }

    /// <summary>Signs in with a secret's hash: the account it belongs to, renamed unless <paramref name="keepName"/>, or a new account for a new secret.</summary>
    public Task<string> SignInAsync(string secretHash, string name, bool keepName, long nowMs, CancellationToken cancellationToken) =>
        WriteAsync(async () =>
        {
            // The connection is opened inside the delegate, so an override of WriteAsync that
            // makes writes wait their turn holds no connection or transaction while they wait.
            await using var connection = await DataSource.OpenConnectionAsync(cancellationToken).ConfigureAwait(false);
            await using var transaction = await connection.BeginTransactionAsync(cancellationToken).ConfigureAwait(false);
            string account;
            await using (var find = Command(connection, transaction, "SELECT account_id FROM play_credentials WHERE secret_hash = @hash", ("hash", secretHash)))
            {
                account = await find.ExecuteScalarAsync(cancellationToken).ConfigureAwait(false) as string ?? string.Empty;
            }

            // Three outcomes: a known secret is renamed, a known secret with keepName skips both
            // branches and writes nothing, and an unknown secret gets a new account.
            if (account.Length > 0 && !keepName)
            {
                await ExecuteAsync(connection, transaction, "UPDATE play_accounts SET name = @name WHERE id = @id", cancellationToken, ("name", name), ("id", account)).ConfigureAwait(false);
            }
            else if (account.Length == 0)
            {
                account = Guid.NewGuid().ToString("N");
                await ExecuteAsync(connection, transaction, "INSERT INTO play_accounts (id, name, created_ms) VALUES (@id, @name, @now)", cancellationToken,
                    ("id", account), ("name", name), ("now", nowMs)).ConfigureAwait(false);
                // The account and its credential must commit together. If two sign-ins with the
                // same new secret both find no row, the primary key on secret_hash admits only
                // one; the other insert throws, and the rollback also removes the account row just
                // added, so no account is left that nobody can sign in to.
                await ExecuteAsync(connection, transaction, "INSERT INTO play_credentials (secret_hash, account_id, created_ms) VALUES (@hash, @id, @now)", cancellationToken,
                    ("hash", secretHash), ("id", account), ("now", nowMs)).ConfigureAwait(false);
            }

            await transaction.CommitAsync(cancellationToken).ConfigureAwait(false);
            return account;
        });

    /// <summary>
    /// An account that does not exist, for example one already forgotten, gives an empty name
    /// instead of null.
    /// </summary>
    public async Task<string> NameOfAsync(string account, CancellationToken cancellationToken)
    {
        await using var command = Command("SELECT name FROM play_accounts WHERE id = @id", ("id", account));
        return await command.ExecuteScalarAsync(cancellationToken).ConfigureAwait(false) as string ?? string.Empty;
    }

    /// <summary>Keeps a new link code for the account, replacing its earlier one; expired codes of everyone go too.</summary>
    public Task AddLinkCodeAsync(string account, string codeHash, long expiresMs, long nowMs, CancellationToken cancellationToken) =>
        WriteAsync(async () =>
        {
            await using var connection = await DataSource.OpenConnectionAsync(cancellationToken).ConfigureAwait(false);
            await using var transaction = await connection.BeginTransactionAsync(cancellationToken).ConfigureAwait(false);
            // Deleting before inserting leaves an account at most one code from this call, and the
            // shared transaction keeps the earlier code if the insert fails. The bound matches the
            // one in RedeemLinkCodeAsync: a code with expires_ms 1000 can be used at 999, but at
            // 1000 it is refused there and removed here.
            await ExecuteAsync(connection, transaction, "DELETE FROM play_link_codes WHERE account_id = @id OR expires_ms <= @now", cancellationToken,
                ("id", account), ("now", nowMs)).ConfigureAwait(false);
            await ExecuteAsync(connection, transaction, "INSERT INTO play_link_codes (code_hash, account_id, expires_ms) VALUES (@code, @id, @expires)", cancellationToken,
                ("code", codeHash), ("id", account), ("expires", expiresMs)).ConfigureAwait(false);
            await transaction.CommitAsync(cancellationToken).ConfigureAwait(false);
            // WriteAsync needs a result type; the method returns a plain Task, so callers do not
            // see this value.
            return true;
        });

    /// <summary>Uses a link code: the secret's hash joins the code's account. Null for a code unknown, used or expired.</summary>
    public Task<string?> RedeemLinkCodeAsync(string codeHash, string secretHash, long nowMs, CancellationToken cancellationToken) =>
        WriteAsync(async () =>
        {
            await using var connection = await DataSource.OpenConnectionAsync(cancellationToken).ConfigureAwait(false);
            await using var transaction = await connection.BeginTransactionAsync(cancellationToken).ConfigureAwait(false);
            string? account;

            // Taking the code and using it is one statement: two computers typing it at once cannot both join.
            await using (var take = Command(connection, transaction, "DELETE FROM play_link_codes WHERE code_hash = @code AND expires_ms > @now RETURNING account_id",
                ("code", codeHash), ("now", nowMs)))
            {
                account = await take.ExecuteScalarAsync(cancellationToken).ConfigureAwait(false) as string;
            }

            if (account is null)
            {
                // Nothing was deleted in this case, so leaving without a commit loses nothing. An
                // expired code stays in the table until a later AddLinkCodeAsync clears it.
                return null;
            }

            // A secret that already signs in to another account is moved to the code's account,
            // keeping its original created_ms. The former account and its score, achievements and
            // saves stay where they are; nothing is merged. Since the code was deleted in the same
            // transaction, a failure here rolls that back and the code can still be used.
            await ExecuteAsync(connection, transaction,
                "INSERT INTO play_credentials (secret_hash, account_id, created_ms) VALUES (@hash, @id, @now) " +
                "ON CONFLICT (secret_hash) DO UPDATE SET account_id = excluded.account_id", cancellationToken,
                ("hash", secretHash), ("id", account), ("now", nowMs)).ConfigureAwait(false);
            await transaction.CommitAsync(cancellationToken).ConfigureAwait(false);
            return account;
        });

    /// <summary>Deletes the account and everything kept for it.</summary>
    public Task ForgetAsync(string account, CancellationToken cancellationToken) =>
        WriteAsync(async () =>
        {
            await using var connection = await DataSource.OpenConnectionAsync(cancellationToken).ConfigureAwait(false);
            await using var transaction = await connection.BeginTransactionAsync(cancellationToken).ConfigureAwait(false);
            // A table name cannot be a parameter, so it is put into the SQL text; it comes only
            // from this fixed list. Removing the credentials signs out every computer linked to
            // the account, and a later sign-in with the same secret starts a new account.
            foreach (var table in (string[])["play_credentials", "play_link_codes", "play_scores", "play_achievements", "play_saves"])
            {
                await ExecuteAsync(connection, transaction, $"DELETE FROM {table} WHERE account_id = @id", cancellationToken, ("id", account)).ConfigureAwait(false);
            }

            // Deleted apart from the loop because this table is keyed by id and has no account_id
            // column.
            await ExecuteAsync(connection, transaction, "DELETE FROM play_accounts WHERE id = @id", cancellationToken, ("id", account)).ConfigureAwait(false);
            await transaction.CommitAsync(cancellationToken).ConfigureAwait(false);
            return true;
        });

    /// <summary>
    /// Returns the report time along with the score because RaiseScoreAsync needs both to recognise
    /// the row it was given. Null means the account has not scored yet, the case for
    /// InsertScoreAsync.
    /// </summary>
    public async Task<ScoreRow?> ScoreOfAsync(string account, CancellationToken cancellationToken)
    {
        await using var command = Command("SELECT score, reported_ms FROM play_scores WHERE account_id = @id", ("id", account));
        await using var reader = await command.ExecuteReaderAsync(cancellationToken).ConfigureAwait(false);
        return await reader.ReadAsync(cancellationToken).ConfigureAwait(false) ? new ScoreRow(reader.GetInt64(0), reader.GetInt64(1)) : null;
    }

    /// <summary>The account's first score; false when another report got there first.</summary>
    public Task<bool> InsertScoreAsync(string account, long score, long nowMs, CancellationToken cancellationToken) =>
        WriteAsync(async () =>
        {
            await using var command = Command(
                "INSERT INTO play_scores (account_id, score, reported_ms) VALUES (@id, @score, @now) ON CONFLICT (account_id) DO NOTHING",
                ("id", account), ("score", score), ("now", nowMs));
            // DO NOTHING affects no rows when the account already has a score, so the count is 1
            // for a stored score and 0 otherwise.
            return await command.ExecuteNonQueryAsync(cancellationToken).ConfigureAwait(false) == 1;
        });

    /// <summary>Raises the score from the one the rule was checked against; false when it changed meanwhile.</summary>
    public Task<bool> RaiseScoreAsync(string account, ScoreRow from, long score, long nowMs, CancellationToken cancellationToken) =>
        WriteAsync(async () =>
        {
            // The old score and time in the WHERE clause make this a compare-and-swap. If the
            // caller read 100 and wants 150, but another report has raised it to 120, no row
            // matches and the result is false; the caller must read again before retrying. The
            // last condition also makes false the answer for an equal or lower score, so such a
            // report cannot renew reported_ms, which decides the order among ties.
            await using var command = Command(
                "UPDATE play_scores SET score = @score, reported_ms = @now WHERE account_id = @id AND score = @old AND reported_ms = @oldMs AND score < @score",
                ("id", account), ("score", score), ("now", nowMs), ("old", from.Score), ("oldMs", from.ReportedMs));
            return await command.ExecuteNonQueryAsync(cancellationToken).ConfigureAwait(false) == 1;
        });

    /// <summary>The first <paramref name="top"/> lines of the board and the <paramref name="around"/> lines either side of the account's.</summary>
    public async Task<IReadOnlyList<BoardRow>> BoardAsync(string account, int top, int around, CancellationToken cancellationToken)
    {
        await using var command = Command(Board, ("me", account), ("top", (long)top), ("around", (long)around));
        await using var reader = await command.ExecuteReaderAsync(cancellationToken).ConfigureAwait(false);
        var rows = new List<BoardRow>();
        while (await reader.ReadAsync(cancellationToken).ConfigureAwait(false))
        {
            // The columns are read by index, in the order the query selects them. The account
            // comparison comes back as a boolean from PostgreSQL and as 0 or 1 from SQLite, and
            // Convert.ToBoolean accepts both.
            rows.Add(new BoardRow(Long(reader.GetValue(0)), Long(reader.GetValue(1)), reader.GetString(2), reader.GetInt64(3),
                Convert.ToBoolean(reader.GetValue(4), CultureInfo.InvariantCulture), Long(reader.GetValue(5))));
        }

        return rows;
    }

    /// <summary>
    /// Adds to the stored steps and returns the progress afterwards. The addition is relative, so
    /// the same report sent twice counts twice until the total is reached. An achievement with a
    /// total of 1 unlocks on its first step.
    /// </summary>
    public Task<AchievementProgress> AdvanceAchievementAsync(string account, string id, long steps, long total, long nowMs, CancellationToken cancellationToken) =>
        WriteAsync(async () =>
        {
            await using var command = Command(Advance, ("account", account), ("id", id), ("steps", steps), ("total", total), ("now", nowMs));
            await using var reader = await command.ExecuteReaderAsync(cancellationToken).ConfigureAwait(false);
            // The result needs no check: the upsert either inserts or updates, and RETURNING
            // yields one row both ways.
            await reader.ReadAsync(cancellationToken).ConfigureAwait(false);
            return new AchievementProgress(reader.GetInt64(0), !reader.IsDBNull(1));
        });

    /// <summary>How many players there are, and each achievement's holders with this account's progress.</summary>
    public async Task<(long Players, IReadOnlyList<AchievementShareRow> Rows)> SharesAsync(string account, CancellationToken cancellationToken)
    {
        await using var command = Command(Shares, ("account", account));
        await using var reader = await command.ExecuteReaderAsync(cancellationToken).ConfigureAwait(false);
        long players = 0;
        var rows = new List<AchievementShareRow>();
        while (await reader.ReadAsync(cancellationToken).ConfigureAwait(false))
        {
            // The achievement column is NOT NULL, so a null here can only be the row that counts
            // players. Testing each row avoids relying on the order of a UNION ALL, which SQL does
            // not promise.
            if (reader.IsDBNull(0))
            {
                players = Long(reader.GetValue(1));
                continue;
            }

            // An achievement nobody has reported has no row, so the caller must treat a missing
            // one as zero holders and zero steps. One with partial progress only does appear, with
            // zero holders.
            rows.Add(new AchievementShareRow(reader.GetString(0), Long(reader.GetValue(1)), Long(reader.GetValue(2)), Long(reader.GetValue(3)) == 1));
        }

        return (players, rows);
    }

    /// <summary>
    /// Null when the account has no save. The version returned is the base to pass to
    /// InsertSaveAsync for the next save; without a save that base is 0.
    /// </summary>
    public async Task<SaveRow?> LatestSaveAsync(string account, CancellationToken cancellationToken)
    {
        await using var command = Command(
            "SELECT version, upload_id, computer, uploaded_ms, document FROM play_saves WHERE account_id = @id ORDER BY version DESC LIMIT 1",
            ("id", account));
        await using var reader = await command.ExecuteReaderAsync(cancellationToken).ConfigureAwait(false);
        return await reader.ReadAsync(cancellationToken).ConfigureAwait(false)
            ? new SaveRow(reader.GetInt64(0), reader.GetString(1), reader.GetString(2), reader.GetInt64(3), reader.GetString(4))
            : null;
    }

    /// <summary>Stores a save made from <paramref name="baseVersion"/> as the next version and drops the oldest past <paramref name="kept"/>; null when the base is not the latest.</summary>
    public Task<long?> InsertSaveAsync(string account, long baseVersion, string uploadId, string computer, string document, long nowMs, int kept, CancellationToken cancellationToken) =>
        WriteAsync(async () =>
        {
            await using var connection = await DataSource.OpenConnectionAsync(cancellationToken).ConfigureAwait(false);
            await using var transaction = await connection.BeginTransactionAsync(cancellationToken).ConfigureAwait(false);
            object? inserted;
            // With no saves, MAX is null and counts as 0, so base 0 stores version 1. When the
            // latest is 5, base 4 selects no row. If two uploads from base 4 both pass that check
            // at the same moment, the primary key on account and version lets one store version 5,
            // and the other returns no row.
            await using (var insert = Command(connection, transaction, InsertSave, ("account", account), ("base", baseVersion), ("upload", uploadId),
                ("computer", computer), ("now", nowMs), ("document", document)))
            {
                inserted = await insert.ExecuteScalarAsync(cancellationToken).ConfigureAwait(false);
            }

            if (inserted is null)
            {
                // The cast makes the delegate's result a nullable long, so the version returned
                // below converts to the same type.
                return (long?)null;
            }

            var version = Long(inserted);
            // With 10 kept, storing version 12 deletes versions up to 2 and leaves 3 to 12. The
            // kept count must be at least 1: with 0 the save just stored would go as well, and the
            // next version number is worked out from the highest row left.
            await ExecuteAsync(connection, transaction, "DELETE FROM play_saves WHERE account_id = @id AND version <= @oldest", cancellationToken,
                ("id", account), ("oldest", version - kept)).ConfigureAwait(false);
            await transaction.CommitAsync(cancellationToken).ConfigureAwait(false);
            return version;
        });

    /// <summary>
    /// Counts the rows still stored; the latest version number can be higher, since old saves are
    /// dropped while the numbering goes on.
    /// </summary>
    public async Task<long> CountSavesAsync(string account, CancellationToken cancellationToken)
    {
        await using var command = Command("SELECT COUNT(*) FROM play_saves WHERE account_id = @id", ("id", account));
        return Long(await command.ExecuteScalarAsync(cancellationToken).ConfigureAwait(false));
    }

    public async ValueTask DisposeAsync()
    {
        await DataSource.DisposeAsync().ConfigureAwait(false);
        GC.SuppressFinalize(this);
    }

    /// <summary>Runs one write; SQLite queues them, PostgreSQL runs them side by side.</summary>
    protected virtual Task<T> WriteAsync<T>(Func<Task<T>> write) => write();

    /// <summary>
    /// Evens out the integer types the two databases return for counts, sums and window functions.
    /// A null becomes 0, while a DBNull throws.
    /// </summary>
    private static long Long(object? value) => Convert.ToInt64(value, CultureInfo.InvariantCulture);

    /// <summary>
    /// For a statement that stands alone: a command made by the data source opens its own
    /// connection when executed and gives it back afterwards, so it takes no part in a transaction.
    /// The caller disposes the command.
    /// </summary>
    private DbCommand Command(string sql, params (string Name, object Value)[] parameters)
    {
        var command = DataSource.CreateCommand(sql);
        Add(command, parameters);
        return command;
    }

    private static DbCommand Command(DbConnection connection, DbTransaction transaction, string sql, params (string Name, object Value)[] parameters)
    {
        var command = connection.CreateCommand();
        // ADO.NET does not promise to enlist a command in the connection's open transaction, so it
        // is set explicitly; the caller keeps ownership of both.
        command.Transaction = transaction;
        command.CommandText = sql;
        Add(command, parameters);
        return command;
    }

    /// <summary>
    /// Drops the affected row count, so an update or delete that matches nothing passes silently.
    /// An error throws before the caller's commit and so undoes the earlier statements too.
    /// </summary>
    private static async Task ExecuteAsync(DbConnection connection, DbTransaction transaction, string sql, CancellationToken cancellationToken, params (string Name, object Value)[] parameters)
    {
        await using var command = Command(connection, transaction, sql, parameters);
        await command.ExecuteNonQueryAsync(cancellationToken).ConfigureAwait(false);
    }

    private static void Add(DbCommand command, (string Name, object Value)[] parameters)
    {
        foreach (var (name, value) in parameters)
        {
            command.AddParameter(name, value);
        }
    }
}
