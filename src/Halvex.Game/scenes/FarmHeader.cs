using AmountText = Halvex.Autre.Convert;
using Halvex.Autre;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.SO;

namespace Halvex.Scenes;

/// <summary>
/// The balances across the top: the money and the yield per second, redrawn when they change; the yield
/// says "(idle)" while the farm runs in idle mode. The money drops its decimals from 1 to 1000; the yield keeps two.
/// </summary>
public sealed class FarmHeader : Component
{
    public required Economy.Purse money { get; init; }
    public required IValueState<BigDouble> rendement { get; init; }
    public required BoolValueSO IdleMode { get; init; }
    public required Label moneyText { get; init; }
    public required Label rendementText { get; init; }
    public required LocalizationSystem texts { get; init; }

    private static readonly ConvertParam Notation = new(abr: true, comptDecilmal: false, reduceMoinsDeMilleNumber: true);

    // The yield keeps its cents: rounded to a whole number it disagreed with the shop's and the racks' figures.
    private static readonly ConvertParam YieldNotation = new(abr: true, comptDecilmal: false, reduceMoinsDeMilleNumber: false);

    // The texts are written into these and handed to the labels as spans: the money changes every frame.
    private readonly char[] moneyChars = new char[AmountText.MaxMoneyLength];
    private char[] rendementChars = [];
    private bool moneyChanged = true;
    private bool rendementChanged = true;

    /// <summary>An amount as the header shows it: short group names, no decimals from 1 to 1000.</summary>
    public static string Amount(BigDouble value) => AmountText.ConvertMoney(value, Notation);

    protected override void OnEnable()
    {
        money.Changed += OnMoney;
        rendement.onValueChange += OnRendement;
        IdleMode.onValueChange += OnIdleMode;
        moneyChanged = rendementChanged = true;
    }

    protected override void OnDisable()
    {
        money.Changed -= OnMoney;
        rendement.onValueChange -= OnRendement;
        IdleMode.onValueChange -= OnIdleMode;
    }

    // Texts are rebuilt at most once a frame, however many writes the frame made.
    protected override void Update()
    {
        if (moneyChanged)
        {
            AmountText.TryFormatMoney(money.Value, Notation, moneyChars, out var written);
            moneyText.SetText(moneyChars.AsSpan(0, written));
            moneyChanged = false;
        }

        if (rendementChanged)
        {
            ShowRendement(rendement.Value);
            rendementChanged = false;
        }
    }

    /// <summary>"+0.75 per second (idle)": the yield while mining changes every frame too.</summary>
    private void ShowRendement(BigDouble value)
    {
        var perSecond = IdleMode.Value ? texts.GetValue("HEADER_PER_SECOND_IDLE") : texts.GetValue("HEADER_PER_SECOND");
        var longest = 1 + AmountText.MaxMoneyLength + 1 + perSecond.Length;
        if (rendementChars.Length < longest)
        {
            rendementChars = new char[longest];
        }

        var line = rendementChars.AsSpan();
        line[0] = '+';
        AmountText.TryFormatMoney(value, YieldNotation, line[1..], out var amount);
        var end = 1 + amount;
        line[end++] = ' ';
        perSecond.CopyTo(line[end..]);
        rendementText.SetText(line[..(end + perSecond.Length)]);
    }

    private void OnMoney(BigDouble value) => moneyChanged = true;

    private void OnRendement(BigDouble value) => rendementChanged = true;

    private void OnIdleMode(bool idle) => rendementChanged = true;
}
