using Halvex.Engine;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.Lifecycle;
using Halvex.SO;

namespace Halvex;

/// <summary>
/// Replaces the farm with a whole save document the player chose, pasted or kept as a backup. The text is checked
/// as a start checks it; the player is asked first with what it holds (money, buildings, prestige level) when the
/// switch of that action says so; then the save file is replaced and the game screen loads it in place. A text
/// that is not a playable save, or a write that fails, is told with the error popup and changes nothing.
/// </summary>
public sealed class SaveReplacement(Game game, IValueState<bool> asksFirst, [LocalizationKey] string failedTitle, [LocalizationKey] string refusedContent, [LocalizationKey] string confirmTitle, [LocalizationKey] string confirmContent)
{
    /// <summary>Checks the text, asks when the switch is on, then writes it and reloads the screen.</summary>
    public void AskAndReplace(EngineContext context, string text)
    {
        if (Check(context, text) is not { } document)
        {
            return;
        }

        var popups = PopUpManager.Instance(context);
        if (asksFirst.Value && popups is not null)
        {
            var buildings = document.ListeBuild.Sum(b => (long)b.CurrentLvl);
            popups.ShowConfirmPopup(
                confirmTitle,
                confirmContent,
                () => ReplaceAndReload(context, text),
                null,
                Scenes.FarmHeader.Amount(document.MoneyPlayer),
                buildings.ToString(System.Globalization.CultureInfo.InvariantCulture),
                document.PrestigeID.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        else
        {
            ReplaceAndReload(context, text);
        }
    }

    /// <summary>Checks and writes the text, asking nothing; returns true when it was written.</summary>
    public bool Replace(EngineContext context, string text)
    {
        if (Check(context, text) is null)
        {
            return false;
        }

        try
        {
            game.Saves.Write(text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            context.Log.Error("The chosen save could not be written: " + e.Message);
            PopUpManager.Instance(context)?.ShowInfoPopup(failedTitle, "SAVE_WRITE_ERROR_CONTENT", null, InfoState.Error);
            return false;
        }

        // Until the screen loads it, no save of the running game may write over the chosen one.
        game.States.SaveHold.HoldForReplacement();
        return true;
    }

    private void ReplaceAndReload(EngineContext context, string text)
    {
        if (Replace(context, text))
        {
            game.ReloadInPlace();
        }
    }

    /// <summary>The document of a playable save; null after telling the player why the text is refused.</summary>
    private Save? Check(EngineContext context, string text)
    {
        var popups = PopUpManager.Instance(context);
        if (string.IsNullOrEmpty(text))
        {
            popups?.ShowInfoPopup(failedTitle, "SAVE_PAST_ERROR_CONTENT", null, InfoState.Error);
            return null;
        }

        if (!SaveSerializer.TryRead(text, game.SaveLimits, out var document, out var problem))
        {
            context.Log.Warning("Save refused: " + problem);
            var reason = game.localizationSystem.GetValueFormat(problem!.Key, problem.Where);
            popups?.ShowInfoPopup(failedTitle, refusedContent, null, InfoState.Error, reason);
            return null;
        }

        return document;
    }
}
