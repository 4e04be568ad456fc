using System.Collections;
using System.Numerics;
using Halvex.Economy.Mining;
using Halvex.Engine.Graphics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.SO;

namespace Halvex.Autre;

/// <summary>
/// The mining button: each tap (and each tick while held) mines, with a coloured terminal line, a coin, a sound and
/// a shake. The state is its owners': what a mine earns and counts (<see cref="Mining"/>), the heat
/// (<see cref="MiningHeat"/>), the combo multiplier (<see cref="ClickCombo"/>), the automatic and idle modes
/// (<see cref="AutoClick"/>), the cheat penalty (<see cref="CheatPenalty"/>) and the human tap rate
/// (<see cref="TapRate"/>); the button runs them frame by frame and shows them.
/// </summary>
public sealed partial class ButtonClick : Component
{
    private const int HintHandFrames = 1000;

    public required Mining mining { get; init; }

    public required MiningHeat heat { get; init; }

    public required ClickCombo combo { get; init; }

    public required AutoClick autoClick { get; init; }

    public required CheatPenalty penalty { get; init; }

    /// <summary>Presses beyond a human rate earn nothing.</summary>
    public TapRate tapRate { get; init; } = new();

    public required IValueState<bool> HasSFX { get; init; }

    public required IValueState<float> SFXvalue { get; init; }

    /// <summary>Vibration on, as the options say.</summary>
    public required IValueState<bool> boolValue { get; init; }

    public required IValueState<bool> hasOpenPanel { get; init; }

    /// <summary>The button whose presses mine; its colour follows the heat.</summary>
    public Button? button { get; init; }

    public Terminal? terminal { get; init; }

    /// <summary>Where coins pop out; coins are made as children of it.</summary>
    public SceneObject? spawnPiece { get; init; }

    public SceneObject? maintuto { get; init; }

    public SceneObject? particulePanel { get; init; }

    public ParticleEmitter? smokeParticleSystem { get; init; }

    public ColorGradient? test3 { get; init; }

    /// <summary>The vibrator; the engine's registered one when not set.</summary>
    public VibrationService? vibration { get; private set; }

    public string clickSound { get; init; } = "click";

    /// <summary>The button is held.</summary>
    public bool isclick { get; private set; }

    /// <summary>Frames since the last mine, for the hint hand.</summary>
    public int tick { get; private set; }

    /// <summary>The colour of the last mine's terminal line: its strike's, or white.</summary>
    public Color colorMessage { get; private set; } = Color.White;

    private MineFeedback? feedback;

    /// <summary>Coins popped and still flying.</summary>
    public int CoinsInFlight => feedback?.CoinsInFlight ?? 0;

    private MineFeedback Feedback => feedback ??= new MineFeedback(Context, HasSFX, SFXvalue, clickSound, spawnPiece);

    public void Click()
    {
        if (penalty.Running.Value || !heat.canClick || autoClick.BonusRunning || !tapRate.Accept(Context.Time.Time))
        {
            return;
        }

        ClickContenu(playAnim: true);
        mining.CountClick();
    }

    public void ClickUp()
    {
        isclick = false;
        heat.Release();
    }

    public void OnPointerExit() => ClickUp();

    public void ClickContenu(bool playAnim)
    {
        autoClick.ManualMine();
        heat.Press();
        Mine();
        isclick = true;
        StartRoutine(MineFunction());
    }

    public void EventOpenPanel(bool value) => particulePanel?.SetActive(!value);

    public void Mine()
    {
        Feedback.PlaySound();
        mining.CountMine();
        var amount = Critical();
        terminal?.Message(DefMessage(amount));
        Feedback.PopCoin();
        mining.Earn(amount);
        maintuto?.SetActive(false);
        tick = 0;
        if (boolValue.Value)
        {
            vibration?.Vibrate(40);
        }
    }

    /// <summary>Mines once per period while the button stays held.</summary>
    public IEnumerator MineFunction()
    {
        if (!isclick)
        {
            yield return null;
            yield break;
        }

        while (true)
        {
            var fill = 0f;
            while (isclick && heat.canClick)
            {
                fill += Context.Time.DeltaTime / mining.HoldPeriod();
                yield return null;
                if (fill > 1)
                {
                    break;
                }
            }

            if (isclick && !penalty.Running.Value && heat.canClick)
            {
                Mine();
            }

            yield return null;
            if (!isclick)
            {
                yield break;
            }
        }
    }

    protected override void Start()
    {
        hasOpenPanel.onValueChange += EventOpenPanel;
        vibration ??= Context.Extras.Get<VibrationService>();
        CalculeTemps();
        autoClick.Start();
        if (button is not null)
        {
            button.PointerDown += Click;
            button.PointerUp += ClickUp;
            button.PointerExited += OnPointerExit;
        }
    }

    protected override void Update()
    {
        tick++;
        if (tick == HintHandFrames && !autoClick.Automatic.Value)
        {
            maintuto?.SetActive(true);
        }

        ClickPeerSeconds();
        UnloadReload();
        SurveilleBonus();
        SurveilleIdle();
        AutoClic();
    }

    protected override void OnDestroy()
    {
        hasOpenPanel.onValueChange -= EventOpenPanel;
        if (button is not null)
        {
            button.PointerDown -= Click;
            button.PointerUp -= ClickUp;
            button.PointerExited -= OnPointerExit;
        }
    }
}
