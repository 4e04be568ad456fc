using Halvex.SO;

namespace Halvex;

/// <summary>Whether the player is signed in to the leaderboard service (<c>signIn</c>): the only writer of that flag.</summary>
public sealed class PlaySignIn(BoolValueSO signIn)
{
    public IValueState<bool> Flag => signIn;

    /// <summary>The service accepted the player.</summary>
    public void Confirm() => signIn.Value = true;

    /// <summary>Signed out, or asking again.</summary>
    public void Clear() => signIn.Value = false;
}
