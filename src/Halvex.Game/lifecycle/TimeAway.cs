using Halvex.Autre;
using Halvex.Engine;

namespace Halvex.Lifecycle;

/// <summary>
/// The time away, on the return from the background and at load: the clock check first, since a clock moved back
/// since the last pause deletes the game instead of paying it; then <see cref="OfflinePay"/>.
/// </summary>
internal sealed class TimeAway(Game game, EngineContext context, OfflinePay offline)
{
    /// <summary>
    /// Back from the background: the time since "LastTime" beyond the clock mark, capped by the batteries, advances
    /// the rechargeable bonuses and is paid at the farm's offline share.
    /// </summary>
    public void Resume()
    {
        if (!context.Preferences.HasKey(PreferenceKeys.LastTime))
        {
            return;
        }

        var states = game.States;
        var now = GameInstant.Now(context.Clock);
        var last = GameInstant.TryParse(context.Preferences.GetString(PreferenceKeys.LastTime), out var stored) ? stored : now;
        states.lesBonusActifs.Elapse(now - last);
        var t = Math.Clamp(game.Mark.Away(last, now), 0, offline.Capacity());
        game.Mark.See(now);
        states.Powers.CatchUp(t);
        Pay(t, atLoad: false);
    }

    /// <summary>The pay for <paramref name="t"/> seconds away; a clock moved back pays nothing and deletes the game.</summary>
    public void Pay(double t, bool atLoad)
    {
        switch (ClockCheck.Judge(game.LastTime, context.Clock.UtcNow))
        {
            case ClockVerdict.MovedBack:
                Cheated(atLoad);
                return;
            case ClockVerdict.Corrected:
                t = 0;
                break;
        }

        offline.Pay(t, atLoad);
    }

    /// <summary>The game is deleted, the player told, the application quits on confirmation.</summary>
    private void Cheated(bool atLoad)
    {
        game.DeleteCheatGame();
        if (atLoad)
        {
            context.Log.Error("TRicheur");
        }

        PopUpManager.Instance(context)?.ShowInfoPopup("CHEAT_TITLE", "CHEAT_DESCRIPTION", context.Platform.Quit, InfoState.Warning);
        game.playService?.UnlockAchievement(GPGSIds.achievement_cheater);
    }
}
