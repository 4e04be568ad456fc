/*
 * Builds the wheel tab and joins its widgets to the components that run the spin. Build lays out
 * the wheel area and a column of controls, then puts the advert, wheel and manager components on
 * the rules object, while the views that draw the wheel and write the result sit on the page's own
 * objects. The order follows the references: widgets first, then the advert and the wheel, then
 * whatever takes those two. Ticket count, advert state and reward counts all come from the shared
 * GameStates.
 */
using System.Numerics;
using Halvex.Core.State;
using Halvex.Engine.Graphics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;
using Halvex.Localization;
using Halvex.Ui;
using Halvex.SO;
using Halvex.Ui.Icons;

namespace Halvex.Scenes.Rewards;

/// <summary>The wheel page: the wheel on the left; the ticket balance, the ticket spin and the advert spin on the right.</summary>
public static class WheelPage
{
    public const string AdvertPlacement = "wheel";
    // The controls keep their width on the right; the wheel takes the rest of the page, as large as it fits.
    private const float ControlsWidth = 220f;

    public static (WheelOfFortune Wheel, AdsSystem Advert) Build(SceneObject page, SceneObject rules, GameStates states, LocalizationSystem texts, SpriteRegistry sprites, IAdvertService service, Func<BonusSO, string> describe)
    {
        ArgumentNullException.ThrowIfNull(page);
        ArgumentNullException.ThrowIfNull(rules);
        ArgumentNullException.ThrowIfNull(states);
        var picture = UiFactory.Container(page, "Wheel");
        // The controls are 220 wide and 8 off the right edge, so adding 24 to their width leaves a
        // gap of 16 beside the wheel.
        picture.Fill(8, 0, ControlsWidth + 24, 0);
        var particles = UiFactory.Container(picture.Owner, "Celebration");
        particles.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(8, 8), new Vector2(0.5f, 0.5f));
        // Created with Emitting off, so building the page starts no celebration; the wheel
        // receives the emitter below as _particleSystem.
        var emitter = particles.Owner.AddComponent(new ParticleEmitter(320)
        {
            Rate = 80,
            MinSpeed = 120,
            MaxSpeed = 320,
            MinLifetime = 0.6f,
            MaxLifetime = 1.4f,
            StartSize = 6,
            EndSize = 1,
            Gravity = new Vector2(0, 180),
            ColorOverLife = ColorGradient.Between(GameColors.Heat, GameColors.Money.WithAlpha(0)),
            Emitting = false,
        });

        var side = UiFactory.Container(page, "Controls");
        side.AnchorMin = new Vector2(1, 0);
        side.AnchorMax = Vector2.One;
        side.Pivot = new Vector2(1, 0.5f);
        // Both x anchors are 1, so the offsets alone give the width: from -228 to -8 is 220. The
        // column stays 16 off the top and 8 off the bottom.
        side.OffsetMin = new Vector2(-8 - ControlsWidth, 16);
        side.OffsetMax = new Vector2(-8, -8);
        // The rows are placed by hand, measured from the column's top: balance 0 to 48, spin 64 to
        // 116, price 122 to 144, advert 176 to 248, note 260 to 324, result 332 to 428. A taller
        // row means moving those below it, and with the column's insets the page needs a height of
        // 452 to hold them.
        var tickets = Balance(side.Owner, "Tickets", 0);
        var buy = UiFactory.Button(side.Owner, "Spin", string.Empty, UiTheme.AccentButtonColors).Localize(texts, "REWARDS_SPIN");
        buy.Transform.Place(new Vector2(0, 0), new Vector2(0, 64), new Vector2(0, 52));
        Stretch(buy.Transform, 52);
        var price = side.Owner.AddChild("Price").AddComponent(new RichTextLabel { Align = TextAlign.Center, FontSize = UiTheme.TextSmall, Color = UiTheme.MutedText });
        price.Transform.Place(new Vector2(0, 0), new Vector2(0, 122), new Vector2(0, 22));
        Stretch(price.Transform, 22);

        var advertButton = UiFactory.Button(side.Owner, "Advert", string.Empty);
        advertButton.Transform.Place(new Vector2(0, 0), new Vector2(0, 176), new Vector2(0, 72));
        Stretch(advertButton.Transform, 72);
        // The lookup relies on UiFactory.Button naming its text child Label. That label gets no
        // text here because AdsSystem takes it as Affichage.
        var advertLabel = advertButton.Owner.Find("Label")!.GetComponent<Label>()!;
        advertLabel.Wrap = true;
        advertLabel.Overflow = TextOverflow.Shrink;
        var note = UiFactory.Label(side.Owner, "Note", string.Empty, UiTheme.TextSmall, UiTheme.MutedText, TextAlign.Center).Localize(texts, "REWARDS_WHEEL_HINT");
        note.Wrap = true;
        note.Overflow = TextOverflow.Shrink;
        note.Transform.Place(new Vector2(0, 0), new Vector2(0, 260), new Vector2(0, 64));
        Stretch(note.Transform, 64);

        var result = side.Owner.AddChild("Result").AddComponent(new RichTextLabel { Align = TextAlign.Center, FontSize = UiTheme.TextBody, Color = GameColors.Money, WordWrap = true, ClipToRect = true });
        result.Transform.Place(new Vector2(0, 0), new Vector2(0, 332), new Vector2(0, 96));
        Stretch(result.Transform, 96);

        var advert = rules.AddComponent(new AdsSystem
        {
            service = service,
            Affichage = advertLabel,
            PubButton = advertButton,
            nameAds = AdvertPlacement,
            adverts = states.Adverts,
            panels = states.Panels,
            hasReset = states.hasReset,
            counts = states.RewardCounts,
            localizationSystem = texts,
        });
        // The advert button is shared with the AdsSystem above and the spin button with the
        // manager below, so a change to how either button is handled concerns two components.
        var wheel = rules.AddComponent(new WheelOfFortune
        {
            initSprite = IconNames.Gift,
            rewardSOs = RewardKinds.Wheel(states),
            _particleSystem = emitter,
            buttonBuy = buy,
            adsButton = advertButton,
            panels = states.Panels,
            nbrTicket = states.Tickets,
            adsActived = states.Adverts.WheelCooldown,
        });
        picture.Owner.AddComponent(new WheelPicture { wheel = wheel, sprites = sprites });
        // WheelResult subscribes to wheel.Paid and writes each paid reward into this label, so the
        // wheel must exist before it.
        result.Owner.AddComponent(new WheelResult { wheel = wheel, text = result, texts = texts, describe = describe });
        // The nested AddComponent runs while the initialiser is evaluated, so WheelFortuneUI joins
        // the rules object before the manager that refers to it.
        rules.AddComponent(new WheelOfFortuneManager
        {
            wheelOfFortune = wheel,
            buyButton = buy,
            nbrTicket = states.Tickets,
            wheelFortuneUI = rules.AddComponent(new WheelFortuneUI { localizationSystem = texts, mText = price }),
            adsSystem = advert,
            counts = states.RewardCounts,
        });
        tickets.Owner.AddComponent(new Halvex.Shop.ShopBalance { amount = states.Tickets, text = tickets, icon = IconNames.WheelTicket, convertParam = new Autre.ConvertParam(abr: true, comptDecilmal: false, reduceMoinsDeMilleNumber: true) });
        return (wheel, advert);
    }

    private static RichTextLabel Balance(SceneObject parent, string name, float y)
    {
        var label = parent.AddChild(name).AddComponent(new RichTextLabel { Align = TextAlign.Center, FontSize = UiTheme.TextTitle, Color = UiTheme.Text, WordWrap = false });
        label.Transform.Place(new Vector2(0, 0), new Vector2(0, y), new Vector2(0, 48));
        Stretch(label.Transform, 48);
        return label;
    }

    /// <summary>Across the whole width of the controls column.</summary>
    private static void Stretch(RectTransform transform, float height)
    {
        // Call this after Place, because it replaces the right anchor, the size and the pivot set
        // there. The position is left alone, and with a top-left pivot its y is the row's top
        // edge. The height is passed again because SizeDelta is overwritten whole.
        transform.AnchorMax = new Vector2(1, 0);
        transform.SizeDelta = new Vector2(0, height);
        transform.Pivot = Vector2.Zero;
    }
}
