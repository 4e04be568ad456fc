using System.Text.Json.Serialization;

namespace Halvex;

/// <summary>The compiled reader and writer of the save document: compact, amounts as {"mantissa","exponent"}.</summary>
[JsonSourceGenerationOptions(Converters = [typeof(BigDoubleJsonConverter)])]
[JsonSerializable(typeof(Save))]
internal sealed partial class SaveJsonContext : JsonSerializerContext;
