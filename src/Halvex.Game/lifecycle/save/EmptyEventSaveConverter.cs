/*
 * Keeps the event's JSON shape constant whatever the object holds, and reads it back as the one
 * shared instance.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Halvex;

/// <summary>Writes the fixed form of <see cref="EmptyEventSave"/> and skips whatever a document holds there.</summary>
public sealed class EmptyEventSaveConverter : JsonConverter<EmptyEventSave>
{
    public override EmptyEventSave Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // Moves past a whole nested object or array to its closing token, where the serializer
        // requires a converter to stop.
        reader.Skip();
        return EmptyEventSave.Instance;
    }

    public override void Write(Utf8JsonWriter writer, EmptyEventSave value, JsonSerializerOptions options)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.WriteStartObject();
        writer.WriteStartObject("m_PersistentCalls");
        writer.WriteStartArray("m_Calls");
        writer.WriteEndArray();
        writer.WriteEndObject();
        writer.WriteEndObject();
    }
}
