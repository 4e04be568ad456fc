namespace Halvex.Engine.Ui.RichText;

/// <summary>What a run of a parsed rich text holds.</summary>
public enum RichTextRunKind
{
    /// <summary>Characters of the source string, line feeds included.</summary>
    Text,

    /// <summary>An inline icon from the sprite registry.</summary>
    Icon,
}
