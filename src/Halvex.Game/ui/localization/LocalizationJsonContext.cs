using System.Text.Json;
using System.Text.Json.Serialization;

namespace Halvex.Localization;

/// <summary>
/// The compiled reader of the language files, tolerant of trailing commas and comments: reading them by
/// reflection would generate code at every start.
/// </summary>
[JsonSourceGenerationOptions(AllowTrailingCommas = true, ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(LocalizationData))]
internal sealed partial class LocalizationJsonContext : JsonSerializerContext;
