/*
 * Adds a vertical stack to the column and gives its BonusActifManager a template that turns a
 * running bonus into a small panel. The template closes over the game states and the texts, so the
 * manager supplies just the parent and the bonus. Item builds the panel and leaves the time label
 * empty for the BonusActifUI it attaches.
 */
using System.Numerics;
using Halvex.BonusActifs;
using Halvex.Core.State;
using Halvex.Engine.Graphics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;

namespace Halvex.Scenes.Bonus;

/// <summary>The strip of running bonuses down the left of the mining button: an icon and its hh:mm:ss for each.</summary>
public static class RunningBonusStrip
{
    public const string ObjectName = "RunningBonuses";

    private const float ItemWidth = 76f;
    private const float ItemHeight = 44f;
    private const float IconSize = 22f;

    public static BonusActifManager Attach(SceneObject column, GameStates states, LocalizationSystem texts)
    {
        ArgumentNullException.ThrowIfNull(column);
        ArgumentNullException.ThrowIfNull(states);
        var strip = UiFactory.Stack(column, ObjectName, StackDirection.Vertical, 4);
        // Sized for a full strip: the item height plus the stack's gap of 4, times the capacity.
        // Changing the gap passed to Stack means changing the 4 here too.
        strip.Transform.Place(Vector2.Zero, new Vector2(6, 8), new Vector2(ItemWidth, (ItemHeight + 4) * SO.BonusActifsSO.CAPACITY_ACTIF), Vector2.Zero);
        return strip.Owner.AddComponent(new BonusActifManager
        {
            BonusActifs = states.lesBonusActifs,
            template = (parent, running) => Item(parent, running, states, texts),
        });
    }

    private static BonusActifUI Item(SceneObject parent, BonusActif running, GameStates states, LocalizationSystem texts)
    {
        var item = UiFactory.Panel(parent, "Bonus", UiTheme.Surface);
        // The 44 units hold the icon at 2 to 24 and the time at 25 to 43, so the heights have to
        // change together.
        item.Sized(ItemWidth, ItemHeight);
        item.RaycastTarget = false;
        // The picture is taken from the bonus once, when the item is made.
        var icon = UiFactory.Image(item.Owner, "Icon", Color.White, running.Bonus.Logo);
        icon.PreserveAspect = true;
        icon.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 2), new Vector2(IconSize, IconSize), new Vector2(0.5f, 0));
        var time = UiFactory.Label(item.Owner, "Time", string.Empty, UiTheme.TextSmall, Ui.GameColors.Money, TextAlign.Center);
        time.Overflow = TextOverflow.Shrink;
        time.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -1), new Vector2(ItemWidth - 6, 18), new Vector2(0.5f, 1));
        return item.Owner.AddComponent(new BonusActifUI
        {
            BonusActif = running,
            lesBonusActifs = states.lesBonusActifs,
            tempsRestantTxt = time,
            iconBonus = icon,
            canNotif = states.activeNotifications,
            localizationSystem = texts,
        });
    }
}
