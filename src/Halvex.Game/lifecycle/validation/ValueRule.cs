using System.Text.Json;

namespace Halvex.Lifecycle.Validation;

/// <summary>What one value of a save document must be; <see cref="Check"/> names the first fault, or null.</summary>
public abstract class ValueRule
{
    /// <param name="value">The value as read.</param>
    /// <param name="where">Its key path, for the problem.</param>
    public abstract SaveProblem? Check(JsonElement value, string where);

    protected static SaveProblem WrongType(string where) => new(SaveProblem.WrongType, where);
}
