/*
 * Builds the help book as chapters that hold pages, both in document order, and refuses a chapter
 * without pages. Each page needs a description and an image, which is checked through iconExists.
 */
using Halvex.Tutorial;

namespace Halvex.Content;

/// <summary>Reads Tutorial.json: the help book's chapters and their pages, in reading order.</summary>
public static class TutorialLoader
{
    public const string FileName = "Tutorial.json";

    public static ListTutorialSO Read(ContentEntry document, Func<string, bool> iconExists)
    {
        ArgumentNullException.ThrowIfNull(document);
        var chapters = new List<Chapitre>();
        foreach (var chapter in document.Array("chapters", static (i, e) => $"chapter {i} (\"{e.String("title", "?")}\")"))
        {
            var pages = new List<Page>();
            // The label starts with the chapter's name, so an error on the third page reads as
            // that chapter followed by "/ pages[2]". The lambda captures chapter and so cannot be
            // static.
            foreach (var page in chapter.Array("pages", (i, _) => $"{chapter.Name} / pages[{i}]"))
            {
                pages.Add(new Page(page.String("description"), page.Icon("image", iconExists)));
            }

            if (pages.Count == 0)
            {
                throw chapter.Error("pages", "is empty; a chapter has at least one page");
            }

            chapters.Add(new Chapitre(chapter.String("title"), pages));
        }

        return new ListTutorialSO(chapters);
    }
}
