/*
 * Builds the prestige ring from layers under one container: a round track, a radial fill over it,
 * a smaller disc that covers the middle, and the level text. The layers rely on being created in
 * that order, since the disc has to cover the fill. Attach ends by handing the fill and the label
 * to a PrestigeUI, which keeps them in step with the given states.
 */
using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.SO;
using Halvex.Ui;
using Halvex.Ui.Info;

namespace Halvex.Prestige;

/// <summary>Puts the progress ring towards the next prestige level in the header, right of the balances.</summary>
public static class PrestigeRing
{
    public const float Size = 56;

    public static PrestigeUI Attach(SceneObject header, float left, PrestigeListSO prestiges, IValueState<int> currentPrestige, IValueState<BigDouble> farmValue)
    {
        ArgumentNullException.ThrowIfNull(header);
        var ring = UiFactory.Container(header, "PrestigeRing");
        ring.Place(new Vector2(0, 0.5f), new Vector2(left, 0), new Vector2(Size, Size), new Vector2(0, 0.5f));
        var track = UiFactory.Image(ring.Owner, "Track", UiTheme.Border);
        track.Transform.Fill();
        track.CornerRadius = Size / 2;
        ToolTips.On(track.Owner, "TOOLTIP_PRESTIGE_RING_TITLE", "TOOLTIP_PRESTIGE_RING_DESC");
        var progress = UiFactory.Image(ring.Owner, "Progress", GameColors.Premium);
        progress.Transform.Fill();
        progress.Fill = ImageFill.Radial;
        // The 6-unit inset sets the band's width: a 56-unit ring leaves a 44-unit disc, whose
        // radius of 28 - 6 = 22 keeps it round.
        var hole = UiFactory.Image(ring.Owner, "Hole", UiTheme.Panel);
        hole.Transform.Fill(6, 6, 6, 6);
        hole.CornerRadius = (Size / 2) - 6;
        var level = UiFactory.Label(ring.Owner, "Level", "0", UiTheme.TextBody, UiTheme.Text, TextAlign.Center);
        level.Bold = true;
        level.Transform.Fill(6, 6, 6, 6);
        return ring.Owner.AddComponent(new PrestigeUI
        {
            listePrestige = prestiges,
            currentPrestige = currentPrestige,
            currentBuildFarmValue = farmValue,
            contourAvancement = progress,
            currentPrestigeTxt = level,
        });
    }
}
