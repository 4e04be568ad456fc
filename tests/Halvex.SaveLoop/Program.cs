using System.Globalization;
using Halvex;
using Halvex.Engine.Services;
using Halvex.Engine.Storage;

// Saves a growing game into the folder given as the only argument, forever, and prints "saved N" after each
// save, so the test knows the loop is running before it kills the process.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Halvex.SaveLoop DATA_FOLDER");
    return 2;
}

var folder = args[0];
var saves = new SaveFile(new StorageFolder(folder), new PreferenceStore(folder, new MemoryLogConsole()));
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
    Quests = [.. Enumerable.Range(0, 50).Select(i => new QuestSave(i % 3, new BigDouble(i, n)))],
    NbrBattery = 2,
    PrestigeID = n % 10,
    TotalCrypto = BigDouble.One,
    NbrTicket = BigDouble.One,
    CurrentMoneyPrestige = BigDouble.One,
    WaitMoneyPrestige = BigDouble.One,
    TotalMoneyPrestige = BigDouble.One,
    PrestigeUnloked = [true],
};
