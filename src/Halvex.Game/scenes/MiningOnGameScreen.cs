/*
 * Assembles the mining controls around a button that is already placed. Attach builds one heat
 * gradient and gives it to both the gauge and the ButtonClick component, so the two take their
 * colours from the same scale, and both work on the same heat state. The helpers add the gauge,
 * the hint hand and the smoke, positioned from the button's rectangle as it stands at that moment.
 * A keyboard component then targets the same ButtonClick.
 */
using System.Numerics;
using Halvex.Autre;
using Halvex.Economy.Mining;
using Halvex.Engine.Graphics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Offline;
using Halvex.Ui;
using Halvex.Ui.Icons;
using Halvex.Ui.Info;

namespace Halvex.Scenes;

/// <summary>Wires the game screen's mining button to its state objects, the terminal, Space and the heat gauge below it.</summary>
public static class MiningOnGameScreen
{
    private const float GaugeWidth = 220f;
    private const float GaugeHeight = 10f;
    private const float HandSide = 56f;

    // The button's own colour follows the heat, so its state colours only shade it.
    private static readonly ButtonColors ShadeOnly = new()
    {
        Normal = Color.White,
        Highlighted = Color.Hex("#E8F0EA"),
        Pressed = Color.Hex("#B8C4BC"),
        Selected = Color.Hex("#E8F0EA"),
        Disabled = Color.Hex("#808080"),
        ColorMultiplier = 1f,
        FadeDuration = 0.1f,
    };

    /// <summary>
    /// Call it once the button has its final size and position, and with the column that holds it:
    /// the gauge and the hand copy the button's anchors and would not follow a later move. The
    /// button must also have a TargetGraphic.
    /// </summary>
    public static ButtonClick Attach(SceneObject column, Button button, Terminal terminal, GameSession session)
    {
        ArgumentNullException.ThrowIfNull(column);
        ArgumentNullException.ThrowIfNull(button);
        ArgumentNullException.ThrowIfNull(session);
        var states = session.Content.GameStates;
        var heat = ColorGradient.Between(Color.Hex("#1F8F55"), UiTheme.Danger);
        // Adds a middle colour, so heat runs from green at 0 through GameColors.Heat at 0.6 to the
        // danger colour at 1.
        heat.AddKey(0.6f, GameColors.Heat);
        button.Colors = ShadeOnly;
        // Gives the button its cold colour from the start, before any component has updated it.
        button.TargetGraphic!.Color = heat.Evaluate(0);

        var gauge = GaugeBelow(column, button);
        gauge.Owner.AddComponent(new Thermometer { doubleValue = states.pourcentChauffe, image = gauge, test3 = heat });
        ToolTips.On(gauge.Owner, "TOOLTIP_HEAT_TITLE", "TOOLTIP_HEAT_DESC");

        var content = session.Content;
        // The rules objects are built over the session's shared state objects, so what mining
        // changes there is seen by whatever else reads them, such as the gauge with
        // pourcentChauffe.
        var mining = column.AddComponent(new ButtonClick
        {
            mining = new Mining(states, content.Strikes),
            heat = new MiningHeat(states.bonusAntiChauffeClickSO, states.bonusAutoClickSO, states.bonusSurchauffe, states.pourcentChauffe),
            combo = new ClickCombo(states.multiplicateur, content.Prestiges, states.currentPrestige),
            autoClick = new AutoClick(states.bonusAutoClickSO, states.ModeAuto, states.IdleMode),
            penalty = new CheatPenalty(states.isCheater),
            HasSFX = states.HasSFX,
            SFXvalue = states.SFXvalue,
            boolValue = states.Vibration,
            hasOpenPanel = states.Panels.Open,
            button = button,
            terminal = terminal,
            spawnPiece = button.Owner,
            test3 = heat,
            maintuto = HintHand(column, button),
            smokeParticleSystem = Smoke(button),
        });
        column.AddComponent(new ButtonClickKeyboard { target = mining });
        return mining;
    }

    // Shown by the button after a long while without a tap, pointing at it from its lower right.
    private static SceneObject HintHand(SceneObject column, Button button)
    {
        var buttonPlace = button.Transform;
        // Offset from the button's centre to a point a third of the hand's side inside the lower
        // right corner. For a 200 by 100 button it is about (81.3, 31.3), and the 56-unit hand
        // then reaches about 9.3 past the corner.
        var corner = (buttonPlace.SizeDelta / 2) - new Vector2(HandSide / 3);
        var hand = UiFactory.Image(column, "HintHand", Color.White, IconNames.Hand);
        // The hand overlaps the button, so it must not catch clicks meant for it.
        hand.RaycastTarget = false;
        hand.Transform.Place(buttonPlace.AnchorMin, buttonPlace.AnchoredPosition + corner, new Vector2(HandSide, HandSide), new Vector2(0.5f, 0.5f));
        // Starts hidden; ButtonClick receives it as maintuto.
        hand.Owner.SetActive(false);
        return hand.Owner;
    }

    // Grey puffs rising from the top of the button; the button sets their rate from its heat.
    private static ParticleEmitter Smoke(Button button)
    {
        var top = UiFactory.Container(button.Owner, "Smoke");
        top.Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(8, 8), new Vector2(0.5f, 0.5f));
        // Emits nothing while Rate is 0. Y grows downward on this screen, so the negative gravity
        // pulls the puffs up, while they grow from 5 to 14 and fade out.
        return top.Owner.AddComponent(new ParticleEmitter(96)
        {
            Rate = 0,
            Direction = 0,
            Spread = 40,
            MinSpeed = 30,
            MaxSpeed = 60,
            MinLifetime = 1f,
            MaxLifetime = 1.8f,
            Gravity = new Vector2(0, -10),
            StartSize = 5,
            EndSize = 14,
            ColorOverLife = ColorGradient.Between(Color.Hex("#9AA3AD").WithAlpha(0.7f), Color.Hex("#5A626B").WithAlpha(0)),
        });
    }

    private static Image GaugeBelow(SceneObject column, Button button)
    {
        var buttonPlace = button.Transform;
        // Distance from the button's centre to the gauge's centre: half of each height plus one
        // Grid, which leaves a gap of exactly one Grid between their edges. For a button 100 high
        // it is 55 plus Grid.
        var below = new Vector2(0, (buttonPlace.SizeDelta.Y / 2) + UiTheme.Grid + (GaugeHeight / 2));
        var track = UiFactory.Image(column, "HeatGauge", UiTheme.Background);
        track.CornerRadius = GaugeHeight / 2;
        track.BorderColor = UiTheme.Border;
        track.Transform.Place(buttonPlace.AnchorMin, buttonPlace.AnchoredPosition + below, new Vector2(GaugeWidth, GaugeHeight), new Vector2(0.5f, 0.5f));
        // A child of the track, so Fill below stretches it over the track and the track's
        // background shows where the bar is not filled.
        var fill = UiFactory.Image(track.Owner, "Heat", Color.White);
        fill.CornerRadius = GaugeHeight / 2;
        fill.Fill = ImageFill.Horizontal;
        fill.FillAmount = 0;
        fill.Transform.Fill();
        // Returns the inner bar, not the track, because Thermometer drives this image; the tooltip
        // is attached to it too.
        return fill;
    }
}
