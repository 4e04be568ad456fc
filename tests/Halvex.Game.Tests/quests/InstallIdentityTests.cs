/*
 * Calls InstallIdentity.Of on real temporary folders and compares what it returns with what lies
 * on disk. A fresh StorageFolder is built for each call, so an identifier that comes back the same
 * does not depend on state held in that object. xUnit makes a new instance of the class per test
 * case, so each case starts with its own folder and Dispose clears it away.
 */
using Halvex.Engine.Services;
using Halvex.Engine.Storage;

namespace Halvex.Game.Tests.quests;

/// <summary>The data folder's install identifier: made once, kept, remade when damaged, never made where it would move the save.</summary>
public sealed class InstallIdentityTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryLogConsole log = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void It_is_made_once_and_read_back_the_same_and_each_folder_has_its_own()
    {
        using var other = new TempFolder();

        var first = InstallIdentity.Of(new StorageFolder(folder.Path), log);

        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(first, InstallIdentity.Of(new StorageFolder(folder.Path), log));
        Assert.Equal(first, File.ReadAllText(folder.File(InstallIdentity.FileName)));
        Assert.NotEqual(first, InstallIdentity.Of(new StorageFolder(other.Path), log));
    }

    /// <summary>
    /// A whole identifier is exactly 32 lowercase hex digits: the third case fails by its capitals
    /// alone, the fourth by the extra line after 32 good digits.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not an identifier")]
    [InlineData("0123456789ABCDEF0123456789ABCDEF")]
    [InlineData("0123456789abcdef0123456789abcdef\nX-Other: 1")]
    public void A_damaged_file_is_replaced_by_a_new_identifier(string damaged)
    {
        File.WriteAllText(folder.File(InstallIdentity.FileName), damaged);

        var made = InstallIdentity.Of(new StorageFolder(folder.Path), log);

        Assert.Matches("^[0-9a-f]{32}$", made);
        Assert.Equal(made, File.ReadAllText(folder.File(InstallIdentity.FileName)));
    }

    [Fact]
    public void Without_its_folder_there_is_none_and_the_folder_is_not_made()
    {
        var missing = folder.File("missing");

        Assert.Null(InstallIdentity.Of(new StorageFolder(missing), log));
        Assert.False(Directory.Exists(missing));
    }
}
