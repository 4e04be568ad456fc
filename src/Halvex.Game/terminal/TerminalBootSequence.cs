using Halvex.Engine.Graphics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.SO;
using Halvex.Ui;

namespace Halvex;

/// <summary>
/// The short boot sequence that greets the player when nothing else was queued for the terminal. The lines
/// are read when the screen starts, so they are written in the language the run shows, not the one it was built in.
/// </summary>
public sealed class TerminalBootSequence(QueueValue queue, LocalizationSystem texts) : Component
{
    private const float LineWait = 0.35f;

    protected override void Start()
    {
        if (queue.value.Count > 0)
        {
            return;
        }

        queue.Add(Line("TERMINAL_BOOT_SYSTEM", GameColors.Money));
        queue.Add(Line("TERMINAL_BOOT_GPU", UiTheme.MutedText));
        queue.Add(Line("TERMINAL_BOOT_COOLING", GameColors.Heat));
        queue.Add(Line("TERMINAL_BOOT_POOL", UiTheme.Info));
        queue.Add(Line("TERMINAL_BOOT_TAP", UiTheme.Text));
        queue.Add(Line("TERMINAL_BOOT_HELP", GameColors.Premium));
    }

    private MessageTerminal Line([LocalizationKey] string key, Color color) =>
        new(VelloroTool.ColorText(texts.GetValue(key), color), LineWait, color, false, null);
}
