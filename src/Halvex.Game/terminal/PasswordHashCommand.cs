namespace Halvex;

/// <summary>
/// The operator's way to make a password setting: reads the password from the first input line and writes
/// its salted hash, ready for settings.json ("terminal.admin.password.hash", "moneypanel.password.hash").
/// </summary>
public static class PasswordHashCommand
{
    public const string ArgumentName = "--hash-password";

    /// <summary>Returns the process exit code: 0 with the hash written, 2 when no password was given.</summary>
    public static int Run(TextReader input, TextWriter output, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(error);
        var password = input.ReadLine();
        if (string.IsNullOrEmpty(password))
        {
            error.WriteLine("No password given: type it on the first line of the input.");
            return 2;
        }

        output.WriteLine(PasswordHash.Create(password));
        return 0;
    }
}
