using System.Globalization;
using System.Text;

namespace Halvex.Engine.Services;

/// <summary>
/// The desktop log: every line is appended to halvex.log in the data folder; warnings and errors also go to
/// standard error, so the console stays quiet while the game runs well.
/// When the file passes <see cref="MaximumBytes"/> it is renamed halvex.log.1 (replacing the previous one)
/// and a new file starts, so the log never takes more than about twice that size.
/// If the file cannot be opened the console still works on standard error alone.
/// </summary>
public sealed class FileLogConsole : ILogConsole, IDisposable
{
    /// <summary>The file name of the log inside the data folder.</summary>
    public const string FileName = "halvex.log";

    private readonly TextWriter console;
    private readonly IClock clock;
    private readonly LogLevel consoleLevel;
    private StreamWriter? file;

    /// <param name="folder">The data folder.</param>
    /// <param name="maximumBytes">Size at which the file is rotated.</param>
    /// <param name="console">Where lines are echoed; standard error when null.</param>
    /// <param name="clock">Stamps the lines; the system clock when null.</param>
    /// <param name="consoleLevel">The least serious level echoed on the console.</param>
    public FileLogConsole(string folder, long maximumBytes = 1024 * 1024, TextWriter? console = null, IClock? clock = null, LogLevel consoleLevel = LogLevel.Warning)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentOutOfRangeException.ThrowIfLessThan(maximumBytes, 1024);
        FilePath = Path.Combine(Path.GetFullPath(folder), FileName);
        MaximumBytes = maximumBytes;
        this.console = console ?? Console.Error;
        this.clock = clock ?? new SystemClock();
        this.consoleLevel = consoleLevel;
        Open();
    }

    /// <summary>Full path of halvex.log.</summary>
    public string FilePath { get; }

    /// <summary>Size at which the file is rotated.</summary>
    public long MaximumBytes { get; }

    /// <inheritdoc />
    public void Info(string message) => Write(LogLevel.Info, message);

    /// <inheritdoc />
    public void Warning(string message) => Write(LogLevel.Warning, message);

    /// <inheritdoc />
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Dispose() => Close();

    /// <summary>Closes the file; lines it could not flush (a full disk) are dropped rather than thrown again.</summary>
    private void Close()
    {
        var closing = file;
        file = null;
        try
        {
            closing?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            console.WriteLine($"The log file could not be closed cleanly ({e.Message}).");
        }
    }

    private void Write(LogLevel level, string message)
    {
        var line = string.Create(
            CultureInfo.InvariantCulture,
            $"{clock.UtcNow:yyyy-MM-dd HH:mm:ss.fff}Z {level.ToString().ToUpperInvariant()} {message}");
        if (level >= consoleLevel)
        {
            console.WriteLine(line);
        }

        if (file is null)
        {
            return;
        }

        try
        {
            file.WriteLine(line);
            if (file.BaseStream.Length >= MaximumBytes)
            {
                Rotate();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            console.WriteLine($"The log file stopped working ({e.Message}); logging to standard error only.");
            Close();
        }
    }

    private void Open()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            if (File.Exists(FilePath) && new FileInfo(FilePath).Length >= MaximumBytes)
            {
                File.Move(FilePath, FilePath + ".1", overwrite: true);
            }

            var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            file = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            console.WriteLine($"The log file {FilePath} could not be opened ({e.Message}); logging to standard error only.");
            file = null;
        }
    }

    private void Rotate()
    {
        Close();
        Open();
    }
}
