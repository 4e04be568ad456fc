/*
 * Collects log messages in one queue that the loggers of all categories share, so a test can
 * search everything the service wrote.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Halvex.GameService.Tests;

/// <summary>Keeps every log line the service writes, for the test to read.</summary>
internal sealed class CapturedLog : ILoggerProvider
{
    public ConcurrentQueue<string> Lines { get; } = new();

    public ILogger CreateLogger(string categoryName) => new Logger(Lines);

    public void Dispose()
    {
    }

    private sealed class Logger(ConcurrentQueue<string> lines) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        /// <summary>
        /// Keeps the formatted text alone; level, category and event id are dropped, and an
        /// exception shows only if the formatter includes it.
        /// </summary>
        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            lines.Enqueue(formatter(state, exception));
    }
}
