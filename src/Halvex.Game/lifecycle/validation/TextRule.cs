using System.Text.Json;
using Halvex.Tool;

namespace Halvex.Lifecycle.Validation;

/// <summary>
/// A string of valid Unicode (an escaped lone surrogate could be read but never written again), at most
/// <see cref="MaxLength"/> characters.
/// </summary>
public sealed class TextRule(int maxLength) : ValueRule
{
    public int MaxLength => maxLength;

    public override SaveProblem? Check(JsonElement value, string where)
    {
        if (value.ValueKind != JsonValueKind.String)
        {
            return WrongType(where);
        }

        string text;
        try
        {
            text = value.GetString()!;
        }
        catch (InvalidOperationException)
        {
            // The reader refuses to decode an escaped lone surrogate.
            return new SaveProblem(SaveProblem.BadCharacters, where);
        }

        if (!UnicodeText.IsWellFormed(text))
        {
            return new SaveProblem(SaveProblem.BadCharacters, where);
        }

        return text.Length > maxLength ? new SaveProblem(SaveProblem.TooLong, where) : null;
    }
}
