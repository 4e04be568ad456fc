/*
 * Shows the current prestige level as text and the farm's progress to the next level as a fill.
 * Init subscribes to both states and then draws their present values, so the ring is right before
 * anything changes. A level change also redraws the fill, because the threshold depends on the
 * level.
 */
using Halvex.Autre;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.SO;

namespace Halvex.Prestige;

/// <summary>The progress ring towards the next prestige level, with the current level in its middle.</summary>
public sealed class PrestigeUI : Option
{
    public required PrestigeListSO listePrestige { get; init; }
    public required IValueState<int> currentPrestige { get; init; }
    public required IValueState<BigDouble> currentBuildFarmValue { get; init; }
    public required Image contourAvancement { get; init; }
    public required Label currentPrestigeTxt { get; init; }

    private int maxPrestigePossible;
    private bool listening;

    public int MaxPrestigePossible => maxPrestigePossible;

    public override void Initiliase() => Init();

    public override void LoadOption() => Init();

    public void Init()
    {
        // Initiliase and LoadOption both lead here, so the flag keeps a second call from adding
        // the handlers twice; the values below are still refreshed.
        if (!listening)
        {
            currentBuildFarmValue.onValueChange += UpdateBuildFarmValue;
            currentPrestige.onValueChange += UpdateCurrentPrestige;
            listening = true;
        }

        maxPrestigePossible = currentPrestige.Value;
        UpdateCurrentPrestige(currentPrestige.Value);
        UpdateBuildFarmValue(currentBuildFarmValue.Value);
    }

    /// <summary>The share of the next level's threshold the farm is worth; full at the last level.</summary>
    public void UpdateBuildFarmValue(BigDouble f)
    {
        var next = currentPrestige.Value + 1;
        var levels = listePrestige.LesPrestiges;
        // At level 2 with a threshold of 1000 for level 3, a farm worth 250 fills 0.25. The index
        // test comes first to guard the array read, and a threshold of zero or less counts as
        // full, which avoids dividing by zero.
        contourAvancement.FillAmount = next >= levels.Length || levels[next].BuildFarmValue <= 0
            ? 1f
            : (float)MathP.ClampD((double)f / levels[next].BuildFarmValue, 0, 1);
    }

    public void UpdateCurrentPrestige(int level)
    {
        currentPrestigeTxt.Text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        UpdateBuildFarmValue(currentBuildFarmValue.Value);
    }

    protected override void OnDestroy()
    {
        if (listening)
        {
            currentBuildFarmValue.onValueChange -= UpdateBuildFarmValue;
            currentPrestige.onValueChange -= UpdateCurrentPrestige;
        }
    }
}
