namespace Halvex.Services.Online;

/// <summary>Where this computer stands with the game's service.</summary>
public enum OnlineStatus
{
    /// <summary>The player signed out: nothing is sent until they sign in again.</summary>
    SignedOut,

    /// <summary>Signing in, or waiting to try again after the service did not answer.</summary>
    Connecting,

    SignedIn,

    /// <summary>The service refused the nickname: the player can change it on the title.</summary>
    NameRefused,
}
