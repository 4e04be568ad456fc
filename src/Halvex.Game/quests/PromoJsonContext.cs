using System.Text.Json.Serialization;

namespace Halvex;

[JsonSerializable(typeof(CodesPromo))]
internal sealed partial class PromoJsonContext : JsonSerializerContext;
