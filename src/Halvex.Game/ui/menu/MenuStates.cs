using Halvex.SO;

namespace Halvex.Menu;

/// <summary>The state objects the menu bar reads and writes.</summary>
/// <param name="HasPanelOpen">Written by the menu: a panel is open.</param>
/// <param name="CanChangePanel">Read by the menu: false while the panels must stay as they are.</param>
/// <param name="HasSfx">Sound effects on.</param>
/// <param name="SfxVolume">Sound-effect volume, 0 to 1.</param>
public sealed record MenuStates(BoolValueSO HasPanelOpen, BoolValueSO CanChangePanel, BoolValueSO HasSfx, FloatValueSO SfxVolume);
