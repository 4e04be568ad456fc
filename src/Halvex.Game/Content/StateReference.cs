using Halvex.SO;

namespace Halvex.Content;

/// <summary>A content field that names a state object: unknown names and wrong types are authoring errors of that entry.</summary>
public static class StateReference
{
    public static T Of<T>(ContentEntry entry, string field, StateRegistry states)
        where T : ScriptableState
    {
        ArgumentNullException.ThrowIfNull(entry);
        ArgumentNullException.ThrowIfNull(states);
        var name = entry.String(field);
        return states.TryGet(name) switch
        {
            T state => state,
            null => throw entry.Error(field, $"names the unknown state object \"{name}\""),
            _ => throw entry.Error(field, $"\"{name}\" is not a {StateObjectLoader.TypeName(typeof(T))} state object"),
        };
    }
}
