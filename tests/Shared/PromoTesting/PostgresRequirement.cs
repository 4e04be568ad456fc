namespace Halvex.Tests;

/// <summary>
/// PostgreSQL tests need a server: .ci/run starts a throwaway one and names it in HALVEX_TEST_POSTGRES. Without
/// it they are skipped on a developer machine and fail in CI.
/// </summary>
internal static class PostgresRequirement
{
    public const string Variable = "HALVEX_TEST_POSTGRES";

    /// <summary>A connection string to a database in which the tests may create and drop databases.</summary>
    public static string ConnectionString()
    {
        var value = Environment.GetEnvironmentVariable(Variable);
        if (!string.IsNullOrWhiteSpace(value))
        {
            return value;
        }

        if (ContinuousIntegration.IsRunning)
        {
            Assert.Fail($"{Variable} is not set in CI: .ci/run starts a PostgreSQL cluster for these tests.");
        }

        Skip.If(true, $"No PostgreSQL ({Variable} is not set): .ci/run starts one; these tests are skipped here.");
        throw new InvalidOperationException("unreachable");
    }
}
