namespace Halvex.Engine.Ui.RichText;

/// <summary>
/// The sprite names and link ids a parser has met, handed out again for equal text so a label whose
/// number changes every frame ("&lt;sprite=…&gt; 1.25M") re-parses without allocating. Bounded: past
/// <see cref="Capacity"/> names, new ones are simply allocated.
/// </summary>
internal sealed class RichTextNames
{
    public const int Capacity = 64;

    private readonly List<string> known = [];

    public string Get(ReadOnlySpan<char> text)
    {
        foreach (var name in known)
        {
            if (text.SequenceEqual(name))
            {
                return name;
            }
        }

        var created = text.ToString();
        if (known.Count < Capacity)
        {
            known.Add(created);
        }

        return created;
    }
}
