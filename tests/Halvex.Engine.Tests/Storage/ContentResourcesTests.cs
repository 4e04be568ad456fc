/*
 * Tests reading and listing text files below a content root. The constructor builds a temporary
 * tree with two files inside the root and one beside it, which the escape tests try to reach.
 * Disposal removes the whole tree through the temporary folder.
 */
using Halvex.Engine.Storage;

namespace Halvex.Engine.Tests.Storage;

public sealed class ContentResourcesTests : IDisposable
{
    private readonly TempFolder root = new();
    private readonly ContentResources content;

    public ContentResourcesTests()
    {
        Directory.CreateDirectory(root.File("Content/Traduction"));
        File.WriteAllText(root.File("Content/Traduction/French.json"), "{\"[Bonjour]\":\"Bonjour à tous\"}");
        File.WriteAllText(root.File("Content/Traduction/English.json"), "{}");
        // This file really exists, so an escaping path would find something to read.
        File.WriteAllText(root.File("secret.txt"), "outside");
        content = new ContentResources(root.File("Content"));
    }

    public void Dispose() => root.Dispose();

    [Fact]
    public void Texts_are_read_by_folder_and_name_and_listed_in_order()
    {
        Assert.Equal("{\"[Bonjour]\":\"Bonjour à tous\"}", content.ReadText("Traduction", "French.json"));
        Assert.Null(content.ReadText("Traduction", "German.json"));
        // French was written first, so the expected order is by name and not by creation.
        Assert.Equal(["English.json", "French.json"], content.List("Traduction"));
        Assert.Empty(content.List("Missing"));
    }

    /// <summary>
    /// The third row would still end inside the root, yet a folder containing a parent step is
    /// refused as well.
    /// </summary>
    [Theory]
    [InlineData("..", "secret.txt")]
    [InlineData("Traduction", "../../secret.txt")]
    [InlineData("Traduction/..", "French.json")]
    [InlineData("Traduction\\..\\..", "secret.txt")]
    public void Nothing_outside_the_content_folder_can_be_reached(string folder, string name)
    {
        Assert.Throws<ArgumentException>(() => content.ReadText(folder, name));
    }

    [Fact]
    public void The_default_root_is_the_Content_folder_next_to_the_executable()
    {
        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "Content"), new ContentResources().Root);
    }
}
