using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text.Json;
using Halvex.Engine.Services;

namespace Halvex.Services.Online;

/// <summary>
/// This computer's part of an online account, in online.json in the data folder: the random 256-bit secret it signs
/// in with (the service keeps only its hash), whether the player signed out, and the cloud save version the farm on
/// disk was last in step with. A file that cannot be read is kept aside as online.json.bad and a new secret made.
/// </summary>
public sealed class OnlineIdentity
{
    public const string FileName = "online.json";

    private readonly IStorageFolder storage;
    private readonly ILogConsole log;

    private OnlineIdentity(IStorageFolder storage, ILogConsole log, string secret, bool signedOut, long saveVersion)
    {
        this.storage = storage;
        this.log = log;
        Secret = secret;
        SignedOut = signedOut;
        SaveVersion = saveVersion;
    }

    public string Secret { get; private set; }

    /// <summary>True after the player signed out: the game does not sign in by itself until asked.</summary>
    public bool SignedOut { get; private set; }

    /// <summary>The cloud save version the farm on disk was last uploaded as or taken from; 0 for none.</summary>
    public long SaveVersion { get; private set; }

    public static string NewSecret() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));

    public static OnlineIdentity Load(IStorageFolder storage, ILogConsole log)
    {
        ArgumentNullException.ThrowIfNull(storage);
        ArgumentNullException.ThrowIfNull(log);
        if (storage.FileExists(FileName))
        {
            var text = storage.ReadAllText(FileName);
            try
            {
                using var json = JsonDocument.Parse(text);
                var root = json.RootElement;
                var secret = root.GetProperty("secret").GetString();
                if (secret is { Length: 43 } && Base64Url.IsValid(secret))
                {
                    return new OnlineIdentity(storage, log, secret, root.GetProperty("signedOut").GetBoolean(), Math.Max(0, root.GetProperty("saveVersion").GetInt64()));
                }
            }
            catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
            {
            }

            log.Warning("Online account file unreadable, kept as " + FileName + ".bad; this computer signs in anew");
            storage.WriteAllText(FileName + ".bad", text);
        }

        var identity = new OnlineIdentity(storage, log, NewSecret(), false, 0);
        identity.Write();
        return identity;
    }

    /// <summary>Takes the secret of the account this computer joined with a link code; the farm is not yet in step with it.</summary>
    public void Joined(string secret)
    {
        Secret = secret;
        SignedOut = false;
        SaveVersion = 0;
        Write();
    }

    /// <summary>After "forget me": a new secret, which signs in to a new account.</summary>
    public void Forgotten() => Joined(NewSecret());

    public void SetSignedOut(bool signedOut)
    {
        SignedOut = signedOut;
        Write();
    }

    public void SetSaveVersion(long version)
    {
        SaveVersion = version;
        Write();
    }

    private void Write()
    {
        var text = JsonSerializer.Serialize(new { secret = Secret, signedOut = SignedOut, saveVersion = SaveVersion });
        try
        {
            storage.WriteAllText(FileName, text);

            // The secret is this computer's key to the account: readable by this user alone.
            if (!OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(System.IO.Path.Combine(storage.Path, FileName), UnixFileMode.UserRead | UnixFileMode.UserWrite);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning("Online account file not written: " + e.Message);
        }
    }
}
