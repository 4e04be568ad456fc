using System.Text.Json;
using Halvex.Tool;

namespace Halvex.Lifecycle.Validation;

/// <summary>A string that is valid Unicode: an escaped lone surrogate could be read but never written again.</summary>
public sealed class TextRule : ValueRule
{
    public static TextRule Instance { get; } = new();

    public override SaveProblem? Check(JsonElement value, string where)
    {
        if (value.ValueKind != JsonValueKind.String)
        {
            return WrongType(where);
        }

        try
        {
            return UnicodeText.IsWellFormed(value.GetString()!) ? null : new SaveProblem(SaveProblem.BadCharacters, where);
        }
        catch (InvalidOperationException)
        {
            // The reader refuses to decode an escaped lone surrogate.
            return new SaveProblem(SaveProblem.BadCharacters, where);
        }
    }
}
