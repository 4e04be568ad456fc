using Halvex.Engine.Services;

namespace Halvex.SaveLoop;

/// <summary>
/// The storage folder with a pause before every write and rename: it prints "step" and the operation, then
/// waits for a line on its input, so a test can kill the process at an exact point of the save's rotation.
/// </summary>
internal sealed class SteppedFolder(IStorageFolder folder) : IStorageFolder
{
    public string Path => folder.Path;

    public bool Exists => folder.Exists;

    public bool FileExists(string name) => folder.FileExists(name);

    public string ReadAllText(string name) => folder.ReadAllText(name);

    public void WriteAllText(string name, string contents)
    {
        Step("write " + name);
        folder.WriteAllText(name, contents);
    }

    public void Delete(string name) => folder.Delete(name);

    public void Move(string name, string newName, bool overwrite = false)
    {
        Step("move " + name + " " + newName);
        folder.Move(name, newName, overwrite);
    }

    public IReadOnlyList<string> FileNames(string prefix) => folder.FileNames(prefix);

    private static void Step(string operation)
    {
        Console.Out.WriteLine("step " + operation);
        Console.Out.Flush();
        _ = Console.In.ReadLine();
    }
}
