namespace Halvex.Content;

/// <summary>
/// Authored data that the game cannot run with. The message names the file, the entry and the field,
/// so one line tells the author what to fix; the start stops on it.
/// </summary>
public sealed class ContentException : Exception
{
    public ContentException(string file, string entry, string field, string problem)
        : base($"{file}: {entry}: field '{field}': {problem}")
    {
        File = file;
        Entry = entry;
        Field = field;
        Problem = problem;
    }

    public ContentException(string file, string entry, string field, string problem, Exception inner)
        : base($"{file}: {entry}: field '{field}': {problem}", inner)
    {
        File = file;
        Entry = entry;
        Field = field;
        Problem = problem;
    }

    public string File { get; }

    public string Entry { get; }

    public string Field { get; }

    public string Problem { get; }
}
