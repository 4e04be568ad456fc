using Halvex.Economy;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Lifecycle;
using Halvex.SO;
using Halvex.Tool;
using Halvex.Ui.Icons;
using Halvex.Localization;

namespace Halvex.Prestige;

/// <summary>
/// The RAZ: once the farm is far enough, the run goes back to level 0 and the prestige money won by critical
/// strikes becomes spendable and a lasting yield bonus. It asks first, and locks itself until the next
/// building purchase that meets its condition.
/// </summary>
public sealed class ResetBonusGame : Component, IStart
{
    public required Button razButton { get; init; }

    /// <summary>Raised when a building is bought or improved.</summary>
    public required ListenerEventSO listener { get; init; }

    public required ListBuildingValue buildingPlayer { get; init; }
    public required int posBatiment { get; init; }
    public required int lvlBatiment { get; init; }
    public required int upgradeBatiment { get; init; }
    public required SceneObject panelLock { get; init; }
    public required PrestigePurse prestigeWinnings { get; init; }
    public required Purse currentMoneyPrestige { get; init; }
    public required RazRecord razRecord { get; init; }

    /// <summary>The prestige yield bonus the RAZ gave.</summary>
    public IValueState<BigDouble> bonusRendementPrestige => razRecord.YieldBonus;

    public IValueState<int> nbrRAZ => razRecord.Count;
    public required PrestigeSO prestigeZero { get; init; }

    /// <summary>Whether the RAZ asks first (an option).</summary>
    public required IValueState<bool> confirmBeforeRaz { get; init; }
    /// <summary>Runs the reset; the game is made after the block and bound here once it exists.</summary>
    public required Late<Game> game { get; init; }

    private bool isLock = true;

    public bool IsLock => isLock;

    /// <summary>Open when the building at <see cref="posBatiment"/> has the units and improvements asked.</summary>
    public void UpdateUnlock()
    {
        var list = buildingPlayer.Value;
        isLock = !(posBatiment < list.Count
            && list[posBatiment].CurrentLvl >= lvlBatiment
            && list[posBatiment].CurrentLvlUpgrade >= upgradeBatiment);
        panelLock.SetActive(isLock);
    }

    /// <summary>Asks the player, showing the coins waiting and the bonus they become, unless the option says not to ask.</summary>
    public void AskRAZ()
    {
        if (isLock || game.Value is null or { Raz_workInProgress: true })
        {
            return;
        }

        if (!confirmBeforeRaz.Value)
        {
            ConfirmRAZ();
            return;
        }

        // One coin adds one percent: both figures are the same amount in the same 15-digit text, so a sum of
        // fractional wins reads alike in both, never with a float's tail.
        var waiting = prestigeWinnings.Waiting.Value.ToString();
        PopUpManager.Instance(Context)?.ShowConfirmPopup(
            "RAZ_TITLE",
            "RAZ_DESCRIPTION",
            ConfirmRAZ,
            null,
            // The icon's tag ends with a space and the text puts one after the argument: one is enough.
            waiting + " " + VelloroTool.IconText(IconNames.PrestigeCoins, 19).TrimEnd(),
            waiting + "%");
    }

    /// <summary>The waiting coins become spendable and a yield bonus, one more RAZ is counted, and the run restarts at level 0.</summary>
    public void ConfirmRAZ()
    {
        if (game.Value is not { } run)
        {
            return;
        }

        isLock = true;
        panelLock.SetActive(true);
        var waiting = prestigeWinnings.Waiting.Value;
        razRecord.Done(waiting);
        currentMoneyPrestige.Earn(waiting, MoneySource.Other);
        prestigeWinnings.EmptyWaiting();
        run.Raz(prestigeZero, 0);
    }

    /// <summary>Once the game is loaded, whether the panel was ever shown or not.</summary>
    public void Starting()
    {
        listener.onEvent -= UpdateUnlock;
        listener.onEvent += UpdateUnlock;
        razButton.RemoveAllListeners();
        razButton.Clicked += AskRAZ;
        UpdateUnlock();
    }

    protected override void OnDestroy() => listener.onEvent -= UpdateUnlock;
}
