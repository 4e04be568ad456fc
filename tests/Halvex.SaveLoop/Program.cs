using System.Globalization;
using Halvex;
using Halvex.Engine.Services;
using Halvex.Engine.Storage;
using Halvex.SaveLoop;

// Saves a growing game into the folder given as the first argument, forever, and prints "saved N" after each
// save, so the test knows the loop is running before it kills the process. With --step it also stops before
// each write and rename of the save until it reads a line, so the test can kill it at an exact point.
if (args.Length is < 1 or > 2 || (args.Length == 2 && args[1] != "--step"))
{
    Console.Error.WriteLine("usage: Halvex.SaveLoop DATA_FOLDER [--step]");
    return 2;
}

var folder = args[0];
IStorageFolder storage = new StorageFolder(folder);
if (args.Length == 2)
{
    storage = new SteppedFolder(storage);
}

var saves = new SaveFile(storage, new PreferenceStore(folder, new MemoryLogConsole()));
for (var n = 0; ; n++)
{
    saves.Write(SaveSerializer.Write(Document(n)));
    Console.Out.WriteLine("saved " + n.ToString(CultureInfo.InvariantCulture));
    Console.Out.Flush();
}

// Each document is a little longer than the last, so a torn write would show as a truncated document.
static Save Document(int n) => new()
{
    MoneyPlayer = new BigDouble(n + 1.5, n),
    RendementClick = BigDouble.One,
    ListeBuild = [.. Enumerable.Range(0, 50 + (n % 200)).Select(i => new BuildingSave(i + n, i % 7))],
    ListeUpgrade = [.. Enumerable.Range(0, 100).Select(i => new UpgradeSave(i % 5, 0))],
    NbrUpgradeBuy = n,
    DateTimeTimeSpan = 63_900_000_000 + n,
    Inventaire = [.. Enumerable.Range(0, 50).Select(i => new InventorySave(i, i))],
    Quests = [.. Enumerable.Range(0, 50).Select(i => new QuestSave(i % 2, new BigDouble(i, n)))],
    NbrBattery = 2,
    PrestigeID = n % 10,
    TotalCrypto = BigDouble.One,
    NbrTicket = BigDouble.One,
    CurrentMoneyPrestige = BigDouble.One,
    WaitMoneyPrestige = BigDouble.One,
    TotalMoneyPrestige = BigDouble.One,
    PrestigeUnloked = [true],
};
