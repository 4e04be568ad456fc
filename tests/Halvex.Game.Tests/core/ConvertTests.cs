/*
 * Pins the texts Halvex.Autre.Convert makes of money amounts and durations by comparing whole
 * strings, so a change of one digit, space or suffix fails a row. Amounts are given as text and
 * read by BigDouble.Parse, which lets the tables reach exponents far beyond a double. Letters in
 * the switches column become the three flags of ConvertParam, and the same expectation is then
 * asked of the different entry points: separate flags, a parameter object, a caller's buffer, a
 * chosen notation. The remaining tests cover durations, the count of decimals and the two tables
 * of group names from which the suffixes come.
 */
using Halvex;
using Halvex.Autre;

namespace Halvex.Game.Tests.core;

/// <summary>
/// Calls spell out Halvex.Autre.Convert because the bare name would be ambiguous with
/// System.Convert.
/// </summary>
public class ConvertTests
{
    // Switches: a = short names, d = count decimals, r = no decimals from 1 up to 1000.
    [Theory]
    [InlineData("0", "", "0")]
    [InlineData("0", "adr", "0")]
    [InlineData("999", "", "999.00")]
    [InlineData("999", "r", "999")]
    [InlineData("999.5", "r", "1000")]
    [InlineData("1", "r", "1")]
    [InlineData("0.5", "r", "0.50")]
    [InlineData("0.5", "", "0.50")]
    [InlineData("1500", "a", "1.50k")]
    [InlineData("1500", "", "1.50Thousand")]
    [InlineData("1500", "ad", "1.5k")]
    [InlineData("1500", "ar", "1.50k")]
    [InlineData("999999", "a", "1000.00k")]
    [InlineData("1234.56789", "ad", "1.2346k")]
    [InlineData("1000", "ad", "1k")]
    [InlineData("12.5", "d", "12.5")]
    [InlineData("0.00001", "d", "0")]
    [InlineData("0.000015", "d", "0.0000")]
    [InlineData("2.5e6", "a", "2.50M")]
    [InlineData("7.77e15", "", "7.77Quadrillion")]
    [InlineData("1.005", "", "1.01")]
    [InlineData("-30", "", "-30.00")]
    [InlineData("-1500", "ar", "-1500.00")]
    [InlineData("-2.5", "d", "-2.5")]
    [InlineData("4.2e233", "a", "420.00SXSPTGNTL")]
    [InlineData("4.2e248", "a", "420.00OTGNTL")]
    [InlineData("1e273", "a", "1.00NVOTGNTL")]
    [InlineData("1e273", "", "1.00")]
    [InlineData("1e276", "", "1.00Nonagintillion")]
    [InlineData("5.5e312", "a", "5.50oo")]
    [InlineData("5.5e312", "", "5.50Putain Infiny")]
    [InlineData("2.5e316", "a", "2.5E+316")]
    [InlineData("1.234e316", "", "1.23E+316")]
    [InlineData("9.999e400", "a", "10E+400")]
    [InlineData("1e315", "adr", "1E+315")]
    [InlineData("Infinity", "a", "Infinity")]
    // Near a rounding half the 15 digits round first, then the shown digit rounds away from zero on them:
    // 2.675 is 2.67499… as a float, its 15 digits end in 5, so it shows 2.68.
    [InlineData("999.995", "a", "1000.00")]
    [InlineData("999.995", "d", "999.995")]
    [InlineData("999.994999999", "a", "999.99")]
    [InlineData("999.994999999", "d", "999.9950")]
    [InlineData("999.9949999999999", "a", "1000.00")]
    [InlineData("999.9999999999999", "a", "1000.00")]
    [InlineData("999.9999999999999", "r", "1000")]
    [InlineData("999999.9999999", "a", "1000.00k")]
    [InlineData("999999.9999999", "d", "1000.0000Thousand")]
    [InlineData("0.005", "a", "0.01")]
    [InlineData("0.025", "a", "0.03")]
    [InlineData("0.0049999999999999", "a", "0.00")]
    [InlineData("0.0049999999999999", "d", "0.0050")]
    [InlineData("2.675", "a", "2.68")]
    [InlineData("2.675", "r", "3")]
    [InlineData("1.015", "", "1.02")]
    [InlineData("12.345", "a", "12.35")]
    [InlineData("2.5", "r", "3")]
    [InlineData("4.35", "r", "4")]
    [InlineData("9.995e15", "a", "10.00qd")]
    [InlineData("9.995e15", "d", "9.995Quadrillion")]
    [InlineData("9.995e16", "a", "99.95qd")]
    [InlineData("9.995e17", "a", "999.50qd")]
    [InlineData("999.995e15", "", "1000.00Quadrillion")]
    [InlineData("9.995e314", "a", "999.50oo")]
    [InlineData("-0.005", "a", "-0.01")]
    [InlineData("-0.001", "a", "-0.00")]
    [InlineData("-2.675", "r", "-2.68")]
    [InlineData("-999.995", "a", "-1000.00")]
    [InlineData("-123456789012345.5", "a", "-123456789012345.00")]
    [InlineData("-0", "a", "0")]
    [InlineData("9.995e5000", "a", "9.99E+5000")]
    [InlineData("9.999e5000", "a", "10E+5000")]
    [InlineData("1.005e5000", "a", "1E+5000")]
    [InlineData("1.2345e5000", "", "1.23E+5000")]
    [InlineData("-9.995e5000", "a", "-9.995E+5000")]
    // Past the last group name the mantissa rounds to two decimals, halves to even on its float times 100.
    [InlineData("1.125e400", "a", "1.12E+400")]
    [InlineData("1.135e400", "a", "1.14E+400")]
    [InlineData("2.675e316", "a", "2.68E+316")]
    [InlineData("9.985e5000", "a", "9.98E+5000")]
    [InlineData("9.995e315", "d", "9.99E+315")]
    [InlineData("9.9951e5000", "a", "10E+5000")]
    [InlineData("1.104e400", "a", "1.1E+400")]
    [InlineData("3.001e999", "", "3E+999")]
    [InlineData("1.015e315", "a", "1.01E+315")]
    [InlineData("4.445e9223372036854775000", "a", "4.44E+9223372036854775000")]
    public void Money_texts(string value, string switches, string expected)
    {
        // The group is chosen before rounding: 999999 stays in the thousands and shows as
        // 1000.00k, not 1.00M. Negative amounts take no group name in these rows, so -1500 with
        // "ar" gives -1500.00.
        var amount = BigDouble.Parse(value);
        // The flags go in the order a, d, r. For example "ar" gives true, false, true, and an
        // empty string leaves all three off.
        var param = new ConvertParam(switches.Contains('a'), switches.Contains('d'), switches.Contains('r'));

        // Every row runs through both overloads, so the one with loose flags and the one with
        // ConvertParam must stay in step.
        Assert.Equal(expected, Halvex.Autre.Convert.ConvertMoney(amount, param.Abr, param.ComptDecilmal, param.ReduceMoinsDeMilleNumber));
        Assert.Equal(expected, Halvex.Autre.Convert.ConvertMoney(amount, param));
    }

    /// <summary>
    /// The rows above fix chosen cases past the last group name; this test sweeps 20000 amounts
    /// there against Math.Round and the G15 text. The seed is fixed, so a failure comes back on the
    /// next run with the same amounts.
    /// </summary>
    [Fact]
    public void Money_past_the_last_group_name_matches_the_runtime_rounding_and_text()
    {
        // Mantissas a few float steps around every kind of half of the second decimal, and random ones.
        var random = new Random(20270104);
        // The invariant culture keeps the point as decimal separator whatever the machine's
        // settings.
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        for (var i = 0; i < 20000; i++)
        {
            // Even turns take any mantissa from 1 up to 10. Odd turns take a half of the second
            // decimal: 100 gives 100.5 / 100 = 1.005, and 999 gives 9.995.
            var mantissa = i % 2 == 0 ? 1 + (random.NextDouble() * 9) : (random.Next(100, 1000) + 0.5) / 100;
            // The step starts between -3 and 3 and moves one towards zero each turn, so the
            // mantissa shifts by at most three neighbouring floats and stays as it is when the
            // step is 0.
            for (var step = random.Next(-3, 4); step != 0; step -= Math.Sign(step))
            {
                mantissa = step > 0 ? Math.BitIncrement(mantissa) : Math.BitDecrement(mantissa);
            }

            // One amount in four gets an exponent drawn from almost the whole range of a long, the
            // others one below 100000. None goes under 315, where the names in the tables have run
            // out.
            var exponent = random.Next(4) == 0 ? random.NextInt64(315, long.MaxValue - 1) : random.Next(315, 100_000);
            var amount = new BigDouble(mantissa, exponent);
            // The mantissa is read back from the amount, so the expectation follows whatever the
            // constructor stored. G15 drops trailing zeros: 1.125 times 100 is exactly 112.5, goes
            // to the even 112 and shows 1.12, while a mantissa rounded to 10.00 shows just 10.
            var expected = Math.Round(amount.Mantissa, 2, MidpointRounding.ToEven).ToString("G15", invariant)
                + "E+" + amount.Exponent.ToString(invariant);

            // Mantissa and exponent stand in both tuples only so that a failing assertion prints
            // the amount that caused it.
            Assert.Equal((mantissa, exponent, expected), (mantissa, exponent, Halvex.Autre.Convert.ConvertMoney(amount, true, false, false)));
        }
    }

    /// <summary>
    /// TryFormatMoney must accept a buffer of exactly the text's length and refuse one a character
    /// shorter. "1.50k" fits in 5 characters and is refused with 4. The rows take a zero, short and
    /// full suffixes, an exponent text and infinity, so each form of output meets the length check.
    /// </summary>
    [Theory]
    [InlineData("0", "", "0")]
    [InlineData("1500", "a", "1.50k")]
    [InlineData("7.77e15", "", "7.77Quadrillion")]
    [InlineData("2.5e316", "a", "2.5E+316")]
    [InlineData("Infinity", "a", "Infinity")]
    public void Money_written_into_a_buffer_needs_room_for_the_whole_text(string value, string switches, string expected)
    {
        var amount = BigDouble.Parse(value);
        var param = new ConvertParam(switches.Contains('a'), switches.Contains('d'), switches.Contains('r'));
        // The array is sized from the expected text, with no slack, so asking for more room than
        // the text needs fails the first assertion.
        var exact = new char[expected.Length];

        Assert.True(Halvex.Autre.Convert.TryFormatMoney(amount, param, exact, out var written));
        Assert.Equal(expected, new string(exact, 0, written));
        // Only the refusal is checked here; the count handed back with it is discarded.
        Assert.False(Halvex.Autre.Convert.TryFormatMoney(amount, param, new char[expected.Length - 1], out _));
    }

    // Notations: s = suffixes, e = scientific, g = engineering; switches as above.
    [Theory]
    [InlineData("999", "r", "999", "999", "999")]
    [InlineData("0.5", "", "0.50", "0.50", "0.50")]
    [InlineData("-1500", "a", "-1500.00", "-1500.00", "-1500.00")]
    [InlineData("1500", "a", "1.50k", "1.50e3", "1.50e3")]
    [InlineData("15000", "a", "15.00k", "1.50e4", "15.0e3")]
    [InlineData("150000", "a", "150.00k", "1.50e5", "150e3")]
    [InlineData("1.23e33", "a", "1.23de", "1.23e33", "1.23e33")]
    [InlineData("1.23e32", "a", "123.00N", "1.23e32", "123e30")]
    [InlineData("9.996e35", "a", "999.60de", "1.00e36", "1.00e36")]
    [InlineData("9.994e35", "a", "999.40de", "9.99e35", "999e33")]
    [InlineData("1.5e3", "ad", "1.5k", "1.5e3", "1.5e3")]
    [InlineData("2.5e316", "a", "2.5E+316", "2.50e316", "25.0e315")]
    [InlineData("Infinity", "a", "Infinity", "Infinity", "Infinity")]
    public void Money_in_each_notation(string value, string switches, string suffixes, string scientific, string engineering)
    {
        var amount = BigDouble.Parse(value);
        // The notation is passed as an argument, so this test does not have to set the static
        // Convert.Notation and put it back.
        string Text(NumberNotation notation) =>
            Halvex.Autre.Convert.ConvertMoney(amount, switches.Contains('a'), switches.Contains('d'), switches.Contains('r'), notation);

        // Engineering keeps the exponent a multiple of three and shows three significant digits:
        // 15000 is 15.0e3 and 150000 is 150e3. Rounding may carry into the exponent here: 9.996e35
        // becomes 1.00e36 in both exponent notations, while the suffix text stays at 999.60de.
        // Below 1000, for negatives and for infinity the three texts are the same.
        Assert.Equal([suffixes, scientific, engineering], [Text(NumberNotation.Suffixes), Text(NumberNotation.Scientific), Text(NumberNotation.Engineering)]);
    }

    /// <summary>
    /// A negative amount gets neither a group name nor an exponent, so its text grows with its
    /// size. This one takes 65 characters, far more than a grouped amount, which matters to anyone
    /// sizing a buffer for these texts.
    /// </summary>
    [Fact]
    public void A_large_negative_amount_is_written_whole()
    {
        Assert.Equal("-1" + new string('0', 60) + ".00", Halvex.Autre.Convert.ConvertMoney(BigDouble.Parse("-1e60"), false, false, false));
    }

    /// <summary>
    /// Zero parts are left out and the rest joined without spaces, as in 1h30mns for 5400. Once
    /// there are both hours and seconds, all three parts are written with spaces, even zero
    /// minutes: 3601 gives 1h 0mns 1s. The sign stands once, in front of the whole. int.MinValue
    /// has no positive int counterpart, so its row fails if the code simply negates the int.
    /// </summary>
    [Theory]
    [InlineData(0, "0s")]
    [InlineData(3600, "1h")]
    [InlineData(7200, "2h")]
    [InlineData(172800, "48h")]
    [InlineData(5400, "1h30mns")]
    [InlineData(300, "5mns")]
    [InlineData(45, "45s")]
    [InlineData(59, "59s")]
    [InlineData(60, "1mns")]
    [InlineData(61, "1mns1s")]
    [InlineData(125, "2mns5s")]
    [InlineData(3599, "59mns59s")]
    [InlineData(3601, "1h 0mns 1s")]
    [InlineData(3725, "1h 2mns 5s")]
    [InlineData(90060, "1h1mns")]
    [InlineData(86460, "1mns")]
    [InlineData(90061, "1h 1mns 1s")]
    [InlineData(-30, "-30s")]
    [InlineData(-125, "-2mns5s")]
    [InlineData(-3600, "-1h")]
    [InlineData(int.MinValue, "-3h 14mns 8s")]
    public void Duration_texts(int seconds, string expected)
    {
        Assert.Equal(expected, Halvex.Autre.Convert.ConvertSecondes(seconds));
    }

    /// <summary>
    /// The expected counts are the characters after the point in the G15 text. 0.1 + 0.2 reads 0.3
    /// at 15 digits and counts 1; 1.5e-5 reads 1.5E-05 and counts 5, exponent included; 1e-5 reads
    /// 1E-05, has no point and counts 0.
    /// </summary>
    [Theory]
    [InlineData(1.5, 1)]
    [InlineData(1.2346, 4)]
    [InlineData(12.0, 0)]
    [InlineData(1.5e-5, 5)]
    [InlineData(1e-5, 0)]
    [InlineData(0.1 + 0.2, 1)]
    [InlineData(-2.25, 2)]
    public void CountDecimalDigits_counts_what_follows_the_point(double value, int expected)
    {
        Assert.Equal(expected, Halvex.Autre.Convert.CountDecimalDigits(value));
    }

    /// <summary>
    /// A position in either table is the power of a thousand it names: 1 is 10^3 and 104 is 10^312.
    /// Adding or removing an entry in the middle shifts the names of all larger amounts, which the
    /// spot checks along the table catch.
    /// </summary>
    [Fact]
    public void The_group_tables_have_one_name_of_each_kind_per_group()
    {
        var complete = Halvex.Autre.Convert.CompleteName;
        var abbreviated = Halvex.Autre.Convert.AbrArray;

        // With 105 entries the last position is 104, which serves amounts below 10^315. From there
        // on the money texts switch to the E+ form.
        Assert.Equal(105, complete.Count);
        Assert.Equal(105, abbreviated.Count);
        Assert.Equal(("", ""), (complete[0], abbreviated[0]));
        Assert.Equal(("Thousand", "k"), (complete[1], abbreviated[1]));
        Assert.Equal(("Septenseptuagintillion", "SXSPTGNTL"), (complete[78], abbreviated[78]));
        Assert.Equal(("Unoctogintillion", "OTGNTL"), (complete[82], abbreviated[82]));
        Assert.Equal(("Novemoctogintillion", "OTOTGNTL"), (complete[90], abbreviated[90]));
        Assert.Equal(("", "NVOTGNTL"), (complete[91], abbreviated[91]));
        Assert.Equal(("Putain Infiny", "oo"), (complete[104], abbreviated[104]));
        // Position 0 is skipped because amounts under a thousand carry no suffix.
        Assert.All(abbreviated.Skip(1), name => Assert.False(string.IsNullOrEmpty(name)));
        // The single empty full name after position 0 is the one asserted at 91, so a gap anywhere
        // else fails.
        Assert.Equal(1, complete.Skip(1).Count(string.IsNullOrEmpty));
    }
}
