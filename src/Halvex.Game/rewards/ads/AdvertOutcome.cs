using Halvex.Engine;

namespace Halvex;

/// <summary>What every advert consumer does with a finished advert: a skipped one is explained to the player and grants nothing.</summary>
public static class AdvertOutcome
{
    /// <summary>True exactly when the consumer's own placement was watched to the end.</summary>
    public static bool Earned(EngineContext context, string own, string placement, AdvertCompletion state)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (state == AdvertCompletion.Skipped)
        {
            DeLog.LogWarning("Erreur");
            PopUpManager.Instance(context)?.ShowInfoPopup("ADS_ERROR_WHILE_SHOW", "ADS_ERROR_WHILE_SHOW_AN_ERROR_HAS_OCCURED");
            return false;
        }

        return state == AdvertCompletion.Completed && placement == own;
    }

    /// <summary>A sponsor break watched to the end: the player hears what it gave (a plain text, as "+5 premium gems").</summary>
    public static void ShowGift(EngineContext context, string gift)
    {
        ArgumentNullException.ThrowIfNull(context);
        PopUpManager.Instance(context)?.ShowInfoPopup("SPONSOR_GAVE_TITLE", "SPONSOR_GAVE", null, InfoState.Ok, gift);
    }

    /// <summary>An advert that could not be shown: the player hears why.</summary>
    public static void ShowFailed(EngineContext context, string message)
    {
        ArgumentNullException.ThrowIfNull(context);
        PopUpManager.Instance(context)?.ShowInfoPopup("ADS_ERROR", "ADS_AN_ERROR_HAS_OCCURED", null, InfoState.Error, message);
    }
}
