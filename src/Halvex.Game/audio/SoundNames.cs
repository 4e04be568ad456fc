/*
 * Gives SoundLibrary.CreateDefault the name for each clip it builds; a name added here has no clip
 * until that list pairs it with samples.
 */
namespace Halvex.Audio;

/// <summary>Names of the clips made by <see cref="SoundLibrary"/>.</summary>
public static class SoundNames
{
    public const string Click = "click";
    public const string Buy = "buy";
    public const string Refuse = "refuse";
    public const string Spin = "spin";
    public const string Chime = "chime";
    public const string Coin = "coin";
    public const string Overheat = "overheat";
    public const string Menu = "menu";
    public const string Music = "music";
}
