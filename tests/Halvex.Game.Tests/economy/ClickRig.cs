using Halvex.Autre;
using Halvex.Content;
using Halvex.Core.State;
using Halvex.Economy.Mining;
using Halvex.Engine.Hosting;
using Halvex.Engine.Services;
using Halvex.Game.Tests.content;
using Halvex.Game.Tests.TestSupport;

namespace Halvex.Game.Tests.economy;

/// <summary>
/// A mining button on a headless scene over the authored state objects, built from its owners as the game screen
/// builds it, with the terminal it writes to. A quiet rig: no sound, no vibration, mining ticks every quarter of a
/// second, no critical strike unless a test adds one, and the first prestige's combo multiplier tops out at 3.
/// </summary>
internal sealed class ClickRig : IDisposable
{
    // A power of two, so sums of frame times are exact.
    public const float FrameTime = 1f / 16f;

    public ClickRig(IRandomSource? random = null, Action<GameStates>? configure = null, string language = "French", bool coins = false)
    {
        States.Options.HasSFX.Set(false);
        States.Options.Vibration.Set(false);
        States.frequenceMine.Value = 0.25f;
        Content.Prestiges.LesPrestiges[0].MaxMultiplicateur = 3;
        Content.CriticalStrikes.Clear();
        configure?.Invoke(States);
        Mining = new Mining(States, Content.Strikes);
        Heat = new MiningHeat(States.bonusAntiChauffeClickSO, States.bonusAutoClickSO, States.bonusSurchauffe, States.pourcentChauffe);
        Combo = new ClickCombo(States.multiplicateur, Content.Prestiges, States.currentPrestige);
        Auto = new AutoClick(States.bonusAutoClickSO, States.ModeAuto, States.IdleMode);
        Penalty = new CheatPenalty(States.isCheater);
        Host = new HeadlessHost(new HeadlessHostOptions { FrameTime = FrameTime, Random = random });
        Host.Context.Extras.Set(Vibration);
        Host.LoadScene("click", scene =>
        {
            var terminalObject = scene.CreateObject("Terminal");
            var view = terminalObject.AddComponent(new TerminalView(new TerminalController(Host.Context.Preferences, Host.Context.Clock, ShippedTexts.In(language))));
            var terminal = terminalObject.AddComponent(new Terminal { terminal = view });
            Log = view.terminal;
            Log.lineAdded += line => AllLines.Add(line.ToString());
            Button = scene.CreateObject("MiningButton").AddComponent(new ButtonClick
            {
                mining = Mining,
                heat = Heat,
                combo = Combo,
                autoClick = Auto,
                penalty = Penalty,
                HasSFX = States.HasSFX,
                SFXvalue = States.SFXvalue,
                boolValue = States.Vibration,
                hasOpenPanel = States.Panels.Open,
                terminal = terminal,
                spawnPiece = coins ? scene.CreateObject("Spawn") : null,
            });
        });
        Host.RunFrames(1);
    }

    public GameContent Content { get; } = AuthoredContent.Load();

    public GameStates States => Content.GameStates;

    public Mining Mining { get; }

    public MiningHeat Heat { get; }

    public ClickCombo Combo { get; }

    public AutoClick Auto { get; }

    public CheatPenalty Penalty { get; }

    public HeadlessHost Host { get; }

    public VibrationService Vibration { get; } = new();

    public ButtonClick Button { get; private set; } = null!;

    public TerminalController Log { get; private set; } = null!;

    /// <summary>
    /// Rounds to the nearest whole frame: 0.25 s gives 4 frames, while 0.1 s is 1.6 frames and
    /// becomes 2. A time of exactly half a frame rounds to the even count, so 1/32 s runs no frame.
    /// </summary>
    public int Frames(double seconds) => (int)Math.Round(seconds / FrameTime);

    public void Run(double seconds) => Host.RunFrames(Frames(seconds));

    /// <summary>Every line written to the terminal, beyond its 40-line log.</summary>
    public List<string> AllLines { get; } = [];

    public int LinesContaining(string text) => AllLines.Count(l => l.Contains(text, StringComparison.Ordinal));

    public void Dispose() => Host.Dispose();
}
