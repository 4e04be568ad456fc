using Halvex.Autre;
using Halvex.Economy;
using Halvex.Engine.Hosting;
using Halvex.Engine.Services;
using Halvex.Game.Tests.TestSupport;
using Halvex.SO;

namespace Halvex.Game.Tests.economy;

/// <summary>A mining button on a headless scene, with fresh state objects and the terminal it writes to.</summary>
internal sealed class ClickRig : IDisposable
{
    // A power of two, so sums of frame times are exact.
    public const float FrameTime = 1f / 16f;

    public ClickRig(IRandomSource? random = null, Action<ButtonClick>? configure = null, string language = "French")
    {
        Host = new HeadlessHost(new HeadlessHostOptions { FrameTime = FrameTime, Random = random });
        Host.Context.Extras.Set(Vibration);
        Host.LoadScene("click", scene =>
        {
            var terminalObject = scene.CreateObject("Terminal");
            var view = terminalObject.AddComponent(new TerminalView(new TerminalController(Host.Context.Preferences, Host.Context.Clock, ShippedTexts.In(language))));
            var terminal = terminalObject.AddComponent(new Terminal { terminal = view });
            Log = view.terminal;
            Log.lineAdded += line => AllLines.Add(line.ToString());
            Button = new ButtonClick
            {
                moneyPlayer = new Purse(new BigDoubleSO("moneyPlayer")),
                rendementClick = new BigDoubleSO("rendementclick", 1),
                cryptoValue = new BigDoubleSO("cryptoValue", 1),
                MoneyRendement = new BigDoubleSO("rendement"),
                PourcentMoneyRendement = new DoubleValue("PourcentMoneyRendement"),
                rendedmentPourcentageClickRendementBonus = new ListBigDoubleSO("ListPourcentageClickRendementBonus"),
                strikes = new CriticalStrikes(Strikes, ChanceBonuses, DoubleChance, Prestige),
                bonusBoostClickkSO = new BoolValueSO("bonusBoostClickkSO"),
                bonusSpeedMine_ClickkSO = new BoolValueSO("bonusSpeedMine_ClickkSO"),
                bonusAntiChauffeClickSO = new BoolValueSO("bonusAntiChauffeClickSO"),
                bonusAutoClickSO = new BoolValueSO("bonusAutoClickSO"),
                bonusSurchauffe = new BigDoubleSO("bonusSurchauffe"),
                bonusMinage = new BigDoubleSO("bonusMinage"),
                frequenceMine = new FloatValueSO("frequenceMine", 0.25f),
                currentRendementClick = new BigDoubleSO("currentRendementClick"),
                currentMultiply = new FloatValueSO("multiplicateur"),
                listPrestige = new PrestigeListSO { LesPrestiges = [new PrestigeSO { CryptoValue = 1, MaxMultiplicateur = 3 }] },
                currentPrestige = new IntValueSO("currentPrestige"),
                nbrClick = new BigDoubleSO("nbrClick"),
                nbrMine = new BigDoubleSO("nbrMine"),
                nbrCriticalStrike = new BigDoubleSO("nbrCriticalStrike"),
                RAZRendement = new BigDoubleSO("RAZRendement", 0.1),
                NbrRAZ = new IntValueSO("nbrRAZ"),
                ModeAuto = new BoolValueSO("ModeAuto"),
                IdleMode = new BoolValueSO("IdleMode"),
                isCheater = new BoolValueSO("isCheater"),
                HasSFX = new BoolValueSO("HasSFX"),
                SFXvalue = new FloatValueSO("SFXvalue", 1),
                boolValue = new BoolValueSO("Vibration"),
                hasOpenPanel = new BoolValueSO("hasOpenPanel"),
                terminal = terminal,
            };
            configure?.Invoke(Button);
            scene.CreateObject("MiningButton").AddComponent(Button);
        });
        Host.RunFrames(1);
    }

    public HeadlessHost Host { get; }

    /// <summary>The strikes the button tests, in order; empty unless a test adds some.</summary>
    public List<CriticalStrickSO> Strikes { get; } = [];

    public ListBigDoubleSO ChanceBonuses { get; } = new("CriticalClicBonus");

    public BoolValueSO DoubleChance { get; } = new("bonusCC_ClickkSO");

    public PrestigePurse Prestige { get; } = new(new BigDoubleSO("waitMoneyPrestige"), new BigDoubleSO("totalMoneyPrestige"));

    public VibrationService Vibration { get; } = new();

    public ButtonClick Button { get; private set; } = null!;

    public TerminalController Log { get; private set; } = null!;

    public int Frames(double seconds) => (int)Math.Round(seconds / FrameTime);

    public void Run(double seconds) => Host.RunFrames(Frames(seconds));

    /// <summary>Every line written to the terminal, beyond its 40-line log.</summary>
    public List<string> AllLines { get; } = [];

    public int LinesContaining(string text) => AllLines.Count(l => l.Contains(text, StringComparison.Ordinal));

    public void Dispose() => Host.Dispose();
}
