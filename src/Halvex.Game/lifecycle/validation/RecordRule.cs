using System.Text.Json;

namespace Halvex.Lifecycle.Validation;

/// <summary>
/// A JSON object with the given keys, each following its rule; a key that may be missing may also be null. Keys
/// it does not list are ignored.
/// </summary>
public sealed class RecordRule(params FieldRule[] fields) : ValueRule
{
    public IReadOnlyList<FieldRule> Fields => fields;

    public override SaveProblem? Check(JsonElement value, string where)
    {
        if (value.ValueKind != JsonValueKind.Object)
        {
            return WrongType(where);
        }

        foreach (var field in fields)
        {
            var path = where.Length == 0 ? field.Key : where + "." + field.Key;
            var present = value.TryGetProperty(field.Key, out var found);
            if (field.MayBeMissing && (!present || found.ValueKind == JsonValueKind.Null))
            {
                continue;
            }

            if (!present)
            {
                return new SaveProblem(SaveProblem.Missing, path);
            }

            if (field.Rule.Check(found, path) is { } problem)
            {
                return problem;
            }
        }

        return null;
    }
}
