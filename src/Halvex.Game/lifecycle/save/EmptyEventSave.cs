using System.Text.Json.Serialization;

namespace Halvex;

/// <summary>The change event of a record as the save shows it: always {"m_PersistentCalls": {"m_Calls": []}}.</summary>
[JsonConverter(typeof(EmptyEventSaveConverter))]
public sealed class EmptyEventSave
{
    public static EmptyEventSave Instance { get; } = new();

    private EmptyEventSave()
    {
    }
}
