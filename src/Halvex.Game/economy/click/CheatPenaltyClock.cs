using System.Globalization;
using Halvex.Engine.Graphics;
using Halvex.Engine.Services;

namespace Halvex.Autre;

/// <summary>The cheat penalty as the player sees it: its countdown in the terminal, and its old marks cleared at its end.</summary>
internal static class CheatPenaltyClock
{
    public static void Show(Terminal? terminal, float secondsLeft)
    {
        var span = TimeSpan.FromSeconds(secondsLeft);
        var clock = string.Create(CultureInfo.InvariantCulture, $"{(int)span.TotalHours:00}:{span.Minutes:00}:{span.Seconds:00}");
        terminal?.Say("TERMINAL_CHEAT_PENALTY", new Color(1, 0, 0, 1), clock);
    }

    public static void Clear(IPreferenceStore preferences)
    {
        preferences.DeleteKey(ButtonClick.DateTricheKey);
        preferences.DeleteKey(ButtonClick.TempsRestantTricheKey);
    }
}
