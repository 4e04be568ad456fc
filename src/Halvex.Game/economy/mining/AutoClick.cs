using Halvex.SO;

namespace Halvex.Economy.Mining;

/// <summary>
/// The mines nobody taps: the auto-click bonus (ten a second) and the automatic mode (two a second), and idle mode,
/// which a minute without mining switches on. The only writer of the automatic and idle modes' flags.
/// </summary>
public sealed class AutoClick(BoolValueSO bonusAutoClickSO, BoolValueSO ModeAuto, BoolValueSO IdleMode)
{
    private const float AutoClickPeriod = 0.1f;
    private const float ModeAutoPeriod = 0.5f;
    private const float IdleAfter = 60f;

    public float tempsAutoClic { get; private set; }

    public float tempsModeAuto { get; private set; }

    /// <summary>Seconds without a manual mine.</summary>
    public float tempsIdle { get; private set; }

    /// <summary>Whether the auto-click bonus runs: the player's taps are not taken then.</summary>
    public bool BonusRunning => bonusAutoClickSO.Value;

    public IValueState<bool> Automatic => ModeAuto;

    public IValueState<bool> Idle => IdleMode;

    /// <summary>The game starts idle, until the first mine.</summary>
    public void Start() => IdleMode.Value = true;

    /// <summary>A mine of the player's: the automatic and idle modes stop.</summary>
    public void ManualMine()
    {
        ModeAuto.Value = false;
        IdleMode.Value = false;
        tempsIdle = 0;
    }

    /// <summary>While the auto-click bonus runs it keeps the other modes off; true when it mines this frame.</summary>
    public bool StepBonus(float dt)
    {
        if (!bonusAutoClickSO.Value)
        {
            return false;
        }

        ModeAuto.Value = false;
        IdleMode.Value = false;
        var mines = tempsAutoClic >= AutoClickPeriod;
        if (mines)
        {
            tempsAutoClic = 0;
        }

        tempsAutoClic += dt;
        return mines;
    }

    /// <summary>Counts the minute without mining that switches idle mode on.</summary>
    public void StepIdle(float dt)
    {
        if (IdleMode.Value)
        {
            return;
        }

        tempsIdle += dt;
        if (tempsIdle >= IdleAfter)
        {
            IdleMode.Value = true;
            tempsIdle = 0;
        }
    }

    /// <summary>True when the automatic mode mines this frame.</summary>
    public bool StepMode(float dt)
    {
        if (!ModeAuto.Value)
        {
            tempsModeAuto = 0;
            return false;
        }

        tempsModeAuto += dt;
        if (tempsModeAuto < ModeAutoPeriod)
        {
            return false;
        }

        tempsModeAuto = 0;
        return true;
    }
}
