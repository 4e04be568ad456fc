using Halvex.SO;

namespace Halvex.Menu;

/// <summary>The state objects the menu bar reads and writes.</summary>
/// <param name="Panels">The menu tells it whether a panel is open, and reads from it whether the panels may change.</param>
/// <param name="HasSfx">Sound effects on.</param>
/// <param name="SfxVolume">Sound-effect volume, 0 to 1.</param>
public sealed record MenuStates(PanelHold Panels, IValueState<bool> HasSfx, IValueState<float> SfxVolume);
