/*
 * Pins the JSON form of BigDouble: an object holding a numeric mantissa and an integral 64-bit
 * exponent. Finite and non-finite amounts are written, compared as text and read back, and
 * malformed documents must be refused. The non-finite amounts share the exponent
 * 9223372036854775807, where a mantissa of 1, -1 or 0 tells Infinity, -Infinity and NaN apart.
 */
using System.Text.Json;
using Halvex;

namespace Halvex.Game.Tests.core;

public class BigDoubleJsonTests
{
    private sealed record Wallet(BigDouble Money);

    [Theory]
    [InlineData("1500", """{"mantissa":1.5,"exponent":3}""")]
    [InlineData("0", """{"mantissa":0,"exponent":0}""")]
    [InlineData("-2.5e-400", """{"mantissa":-2.5,"exponent":-400}""")]
    [InlineData("Infinity", """{"mantissa":1,"exponent":9223372036854775807}""")]
    [InlineData("-Infinity", """{"mantissa":-1,"exponent":9223372036854775807}""")]
    [InlineData("NaN", """{"mantissa":0,"exponent":9223372036854775807}""")]
    public void Writes_and_reads_back_the_save_form(string value, string json)
    {
        var amount = BigDouble.Parse(value);

        Assert.Equal(json, JsonSerializer.Serialize(amount));
        // The NaN row passes only while BigDouble.Equals treats two NaN values as equal.
        Assert.Equal(amount, JsonSerializer.Deserialize<BigDouble>(json));
    }

    [Fact]
    public void Round_trips_inside_a_record_and_normalises_what_it_reads()
    {
        var wallet = new Wallet(BigDouble.Parse("1.234e999"));

        var json = JsonSerializer.Serialize(wallet);

        Assert.Equal(wallet, JsonSerializer.Deserialize<Wallet>(json));
        // Member order is free and an unknown member is skipped; 15 with exponent 2 is stored as
        // 1.5 with exponent 3.
        var read = JsonSerializer.Deserialize<BigDouble>("""{"exponent":2,"extra":[1,2],"mantissa":15}""");
        Assert.Equal((1.5, 3L), (read.Mantissa, read.Exponent));
    }

    [Theory]
    [InlineData("""{"mantissa":1.5}""")]
    [InlineData("""{"exponent":3}""")]
    [InlineData("""{"mantissa":"1.5","exponent":3}""")]
    [InlineData("""{"mantissa":1e999,"exponent":3}""")]
    [InlineData("""{"mantissa":1.5,"exponent":3.5}""")]
    [InlineData("""{"mantissa":1.5,"exponent":99999999999999999999}""")]
    [InlineData("""[1.5,3]""")]
    [InlineData("1500")]
    public void Refuses_what_is_not_an_amount(string json)
    {
        // Assert.Throws wants this exact type, so an overflow or format exception escaping from
        // the reader fails the row.
        Assert.Throws<JsonException>(() => JsonSerializer.Deserialize<BigDouble>(json));
    }
}
