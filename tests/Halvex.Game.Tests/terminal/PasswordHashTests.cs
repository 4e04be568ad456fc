/*
 * Checks the making and verifying of password hashes, and the command that prints one for an
 * operator to store. Create returns one text holding the scheme, the iteration count and two
 * base64 parts, separated by dollar signs, and Verify needs only that text and the typed password.
 * Verify answers false to bad input on either side instead of throwing, so callers need no guard
 * of their own.
 */
namespace Halvex.Game.Tests.terminal;

public sealed class PasswordHashTests
{
    [Fact]
    public void A_hash_matches_only_its_own_password_and_is_salted()
    {
        var first = PasswordHash.Create("sésame ouvre-toi", iterations: 1_000);
        var second = PasswordHash.Create("sésame ouvre-toi", iterations: 1_000);

        // The same password gives two different texts because of the salt, so hashes cannot be
        // compared as strings; Verify has to be used.
        Assert.NotEqual(first, second);
        Assert.DoesNotContain("sésame", first, StringComparison.Ordinal);
        Assert.True(PasswordHash.Verify("sésame ouvre-toi", first));
        Assert.True(PasswordHash.Verify("sésame ouvre-toi", second));
        Assert.False(PasswordHash.Verify("Sésame ouvre-toi", first));
        Assert.False(PasswordHash.Verify("", first));
        Assert.False(PasswordHash.Verify(null, first));
        // A lone surrogate has no valid UTF-8 form. It must simply not match, whether it follows
        // the right password or stands alone.
        Assert.False(PasswordHash.Verify("sésame ouvre-toi\ud800", first));
        Assert.False(PasswordHash.Verify("\udc00", first));
    }

    /// <summary>
    /// The cases break one part each: no scheme, empty or invalid base64, a negative count, a count
    /// beyond a 32-bit integer (the maximum is 2,147,483,647), and another scheme's name.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("sésame")]
    [InlineData("pbkdf2$1000$$")]
    [InlineData("pbkdf2$-5$AAAA$AAAA")]
    [InlineData("pbkdf2$99999999999$AAAA$AAAA")]
    [InlineData("pbkdf2$1000$not base64!$AAAA")]
    [InlineData("md5$1000$AAAA$AAAA")]
    public void A_missing_or_malformed_setting_never_matches(string? stored)
    {
        Assert.False(PasswordHash.Verify("sésame", stored));
        // The empty password is tried as well, so that an empty stored part can never count as its
        // match.
        Assert.False(PasswordHash.Verify("", stored));
    }

    [Fact]
    public void The_command_line_tool_prints_a_hash_of_the_first_input_line()
    {
        using var output = new StringWriter();
        using var error = new StringWriter();

        var code = PasswordHashCommand.Run(new StringReader("mon secret\nignored"), output, error);

        Assert.Equal(0, code);
        // Trims the line ending the command prints after the hash.
        var hash = output.ToString().Trim();
        Assert.StartsWith("pbkdf2$", hash, StringComparison.Ordinal);
        // Verifying against the first line alone proves that neither the line break nor the second
        // line became part of the password.
        Assert.True(PasswordHash.Verify("mon secret", hash));
        Assert.Empty(error.ToString());
    }

    [Fact]
    public void The_command_line_tool_refuses_an_empty_password()
    {
        using var output = new StringWriter();
        using var error = new StringWriter();

        // An empty reader has no line at all. The refusal shows as exit code 2, and nothing goes
        // to the output that could be mistaken for a hash.
        Assert.Equal(2, PasswordHashCommand.Run(new StringReader(""), output, error));
        Assert.Empty(output.ToString());
    }
}
