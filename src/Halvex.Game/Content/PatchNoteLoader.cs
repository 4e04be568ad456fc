/*
 * Builds the patch notes from nested arrays: versions, then groups that pair a category with its
 * lines of news. Both levels keep the document's order, so oldest first is a rule for whoever
 * edits the data and is not checked here.
 */
namespace Halvex.Content;

/// <summary>Reads PatchNotes.json: the notes of each released version, oldest first.</summary>
public static class PatchNoteLoader
{
    public const string FileName = "PatchNotes.json";

    public static IReadOnlyList<PatchNoteSO> Read(ContentEntry document)
    {
        ArgumentNullException.ThrowIfNull(document);
        // Has guards the label because titleMaj is not validated until the loop; an entry without
        // it is still named, as in "patch note 3 (?)".
        var versions = document.Array("patchNotes", static (i, e) => $"patch note {i} ({(e.Has("titleMaj") ? e.String("titleMaj") : "?")})");
        var notes = new List<PatchNoteSO>(versions.Count);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var version in versions)
        {
            var titleMaj = version.String("titleMaj");
            // The comparison is ordinal, so titles that differ only in case count as two versions.
            if (!seen.Add(titleMaj))
            {
                throw version.Error("titleMaj", "appears twice; each version has one set of notes");
            }

            var groups = version.Array("newList", static (i, _) => $"group {i}");
            var list = new List<PatchNote>(groups.Count);
            foreach (var group in groups)
            {
                list.Add(new PatchNote(group.Enum<PatchNoteCategory>("type"), group.Strings("listeNews")));
            }

            notes.Add(new PatchNoteSO(titleMaj, list));
        }

        return notes;
    }
}
