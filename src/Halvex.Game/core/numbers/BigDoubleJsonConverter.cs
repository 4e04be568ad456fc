using System.Text.Json;
using System.Text.Json.Serialization;

namespace Halvex;

/// <summary>
/// The save form of an amount: {"mantissa": 64-bit float, "exponent": 64-bit integer}; 1500 is 1.5 and 3,
/// zero is 0 and 0.
/// </summary>
/// <remarks>
/// JSON has no NaN or ∞, so those are written as finite numbers with the exponent <see cref="long.MaxValue"/>,
/// which no finite amount uses: +∞ as mantissa 1, −∞ as mantissa −1, NaN as mantissa 0. Reading gives them back
/// exactly. Any other exponent is read as mantissa × 10^exponent and normalised. A missing field, a token
/// that is not a number, or a number beyond a 64-bit float or integer is refused with <see cref="JsonException"/>.
/// </remarks>
public sealed class BigDoubleJsonConverter : JsonConverter<BigDouble>
{
    private const string MantissaName = "mantissa";
    private const string ExponentName = "exponent";

    public override BigDouble Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException("An amount must be an object with a mantissa and an exponent.");
        }

        double? mantissa = null;
        long? exponent = null;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            if (reader.TokenType != JsonTokenType.PropertyName)
            {
                throw new JsonException("An amount must be an object with a mantissa and an exponent.");
            }

            var isMantissa = reader.ValueTextEquals(MantissaName);
            var isExponent = reader.ValueTextEquals(ExponentName);
            reader.Read();
            if (isMantissa)
            {
                mantissa = ReadMantissa(ref reader);
            }
            else if (isExponent)
            {
                exponent = ReadExponent(ref reader);
            }
            else
            {
                reader.Skip();
            }
        }

        if (mantissa is not { } m || exponent is not { } e)
        {
            throw new JsonException("An amount needs both a mantissa and an exponent.");
        }

        if (e == BigDouble.NonFiniteExponent)
        {
            return m > 0 ? BigDouble.PositiveInfinity : m < 0 ? BigDouble.NegativeInfinity : BigDouble.NaN;
        }

        return new BigDouble(m, e);
    }

    public override void Write(Utf8JsonWriter writer, BigDouble value, JsonSerializerOptions options)
    {
        ArgumentNullException.ThrowIfNull(writer);
        var mantissa = value.Mantissa;
        if (!double.IsFinite(mantissa))
        {
            mantissa = double.IsNaN(mantissa) ? 0 : Math.Sign(mantissa);
        }

        writer.WriteStartObject();
        writer.WriteNumber(MantissaName, mantissa);
        writer.WriteNumber(ExponentName, value.Exponent);
        writer.WriteEndObject();
    }

    private static double ReadMantissa(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.Number || !reader.TryGetDouble(out var m) || !double.IsFinite(m))
        {
            throw new JsonException("The mantissa of an amount must be a finite number.");
        }

        return m;
    }

    private static long ReadExponent(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt64(out var e))
        {
            throw new JsonException("The exponent of an amount must be a whole number.");
        }

        return e;
    }
}
