using System.Collections;
using System.Numerics;
using Halvex.Economy;
using Halvex.Engine.Graphics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.SO;

namespace Halvex.Autre;

/// <summary>
/// The mining button: each tap (and each tick while held) mines one click amount, with critical strikes,
/// a coloured terminal line, a coin, a sound and a shake. Mining heats the machine up to overheating,
/// and the combo time sets the farm-wide click multiplier. Also runs auto-click, automatic mode, idle
/// mode, the clicks-per-second rate, the cheat-penalty countdown and the heat kept across pauses.
/// </summary>
public sealed partial class ButtonClick : Component
{
    /// <summary>Base heat capacity, in seconds of mining.</summary>
    public const float TIME_CAN_CLICK = 15.0f;

    /// <summary>Upper bound of the combo time, in seconds.</summary>
    public const float TIME_FOR_MULTI_CLICK = 1.0f;

    private const int HintHandFrames = 1000;

    public required Economy.Purse moneyPlayer;
    public required BigDoubleSO rendementClick;
    public required BigDoubleSO cryptoValue;
    public required BigDoubleSO MoneyRendement;
    public required DoubleValue PourcentMoneyRendement;
    public required ListBigDoubleSO rendedmentPourcentageClickRendementBonus;
    public ListBigDoubleSO? rendedmentClickBonus;
    /// <summary>The one roll of the critical strikes; it pays their prestige money.</summary>
    public required CriticalStrikes strikes;
    public required BoolValueSO bonusBoostClickkSO;
    public required BoolValueSO bonusSpeedMine_ClickkSO;
    public required BoolValueSO bonusAntiChauffeClickSO;
    public required BoolValueSO bonusAutoClickSO;
    public required BigDoubleSO bonusSurchauffe;
    public required BigDoubleSO bonusMinage;
    public required FloatValueSO frequenceMine;
    public required BigDoubleSO currentRendementClick;
    public required FloatValueSO currentMultiply;
    public required PrestigeListSO listPrestige;
    public required IntValueSO currentPrestige;
    public required BigDoubleSO nbrClick;
    public required BigDoubleSO nbrMine;
    public required BigDoubleSO nbrCriticalStrike;
    public required BigDoubleSO RAZRendement;
    public required IntValueSO NbrRAZ;
    public required BoolValueSO ModeAuto;
    public required BoolValueSO IdleMode;
    public required BoolValueSO isCheater;
    public required BoolValueSO HasSFX;
    public required FloatValueSO SFXvalue;
    public required BoolValueSO boolValue;
    public required BoolValueSO hasOpenPanel;

    /// <summary>The button whose presses mine; its colour follows the heat.</summary>
    public Button? button;
    public Terminal? terminal;

    /// <summary>Where coins pop out; coins are made as children of it.</summary>
    public SceneObject? spawnPiece;
    public SceneObject? maintuto;
    public SceneObject? particulePanel;
    public ParticleEmitter? smokeParticleSystem;
    public ColorGradient? test3;

    /// <summary>The heat fraction shown by the thermometer gauge.</summary>
    public FloatValueSO? heatGauge;
    /// <summary>The vibrator; the engine's registered one when not set.</summary>
    public VibrationService? vibration;
    public string clickSound = "click";

    public float timeClickOverheated;
    public float newpourcent;
    public float timeClick;
    public bool canClick;
    public bool isclick;
    public bool aArreterDeclick = true;
    public float timeDepuisArret;
    public bool canReload = true;
    public int taps;
    public float timeElapsed;
    public float timeMalus;
    public int tick;
    public float tempsAutoClic;
    public float tempsModeAuto;
    public float tempsIdle;
    public Color colorMessage = Color.White;

    private CoinFountain? coins;

    /// <summary>Coins popped and still flying.</summary>
    public int CoinsInFlight => coins?.InFlight ?? 0;

    public void Click()
    {
        if (isCheater.Value || !canClick || bonusAutoClickSO.Value)
        {
            return;
        }

        ClickContenu(playAnim: true);
        nbrClick.Value += BigDouble.One;
    }

    public void ClickUp()
    {
        isclick = false;
        aArreterDeclick = true;
    }

    public void OnPointerExit() => ClickUp();

    public void ClickContenu(bool playAnim)
    {
        ModeAuto.Value = false;
        IdleMode.Value = false;
        tempsIdle = 0;
        aArreterDeclick = false;
        timeDepuisArret = 0;
        Mine();
        isclick = true;
        StartRoutine(MineFunction());
        canReload = false;
    }

    public void EventOpenPanel(bool value) => particulePanel?.SetActive(!value);

    public void Mine()
    {
        // One click sound at a time: the auto-click would otherwise stack it into a roar.
        if (HasSFX.Value && !Context.Audio.IsPlaying(clickSound))
        {
            Context.Audio.Play(clickSound, SFXvalue.Value * 0.346f);
        }

        taps++;
        nbrMine.Value += BigDouble.One;
        var amount = Critical();
        terminal?.Message(DefMessage(amount));
        PopCoin();
        moneyPlayer.EarnRounded(amount, Economy.MoneySource.Mining, 6);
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
            while (isclick && canClick)
            {
                var period = (bonusSpeedMine_ClickkSO.Value ? 0.5f : 1f) * (frequenceMine.Value - (frequenceMine.Value * (float)(double)bonusMinage.Value));
                fill += Context.Time.DeltaTime / period;
                yield return null;
                if (fill > 1)
                {
                    break;
                }
            }

            if (isclick && !isCheater.Value && canClick)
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
        timeClickOverheated = 0;
        CalculeTemps();
        IdleMode.Value = true;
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
        if (tick == HintHandFrames && !ModeAuto.Value)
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

    private void PopCoin()
    {
        if (spawnPiece is null)
        {
            return;
        }

        coins ??= spawnPiece.GetComponent<CoinFountain>() ?? spawnPiece.AddComponent(new CoinFountain());
        coins.Pop(new Vector2(Context.Random.Range(-100, 100), -400));
    }
}
