using Halvex.BonusActifs;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.SO;

namespace Halvex;

/// <summary>
/// One item of the strip of running bonuses: the bonus's icon and its time left as hh:mm:ss. It counts the
/// time down every frame, asks once for a notification at the bonus's end, and goes when the time is out.
/// </summary>
public sealed class BonusActifUI : Component
{
    public required BonusActif BonusActif { get; init; }

    /// <summary>The running bonuses: an item whose bonus left them (a new game, a loaded save) goes too.</summary>
    public required BonusActifsSO lesBonusActifs { get; init; }
    public required Label tempsRestantTxt { get; init; }
    public required Image iconBonus { get; init; }
    public required IValueState<bool> canNotif { get; init; }
    public required LocalizationSystem localizationSystem { get; init; }

    private readonly char[] clock = new char[8];
    private Action<double>? onTime;

    /// <summary>Hours within a day, minutes and whole seconds, two digits each: 25 hours left show 01:00:00.</summary>
    public static void Format(double seconds, Span<char> into)
    {
        var whole = (long)Math.Max(Math.Floor(seconds), 0);
        Two(whole / 3600 % 24, into[..2]);
        into[2] = ':';
        Two(whole / 60 % 60, into[3..5]);
        into[5] = ':';
        Two(whole % 60, into[6..8]);
    }

    public void UpdateUi(double tempsRestant)
    {
        Format(tempsRestant, clock);
        tempsRestantTxt.SetText(clock);
    }

    /// <summary>One step of the countdown; the item goes once the time is out or the bonus no longer runs.</summary>
    public void BonusC(float dt)
    {
        if (BonusActif.TempsRestant > 0 && lesBonusActifs.BonusActifs.Contains(BonusActif))
        {
            BonusActif.TempsRestant -= dt;
            return;
        }

        Owner.Destroy();
    }

    /// <summary>Schedules the notification of the bonus's end and keeps its identifier in the running bonus.</summary>
    public void ActiveNotif()
    {
        var tool = AndroidNotificationTool.For(Context);
        var notification = tool.AddNotification(
            localizationSystem.GetValue(ConstantesGame.NOTIF_BONUS_FINISH_TITLE),
            localizationSystem.GetValue(ConstantesGame.NOTIF_BONUS_FINISH_DESCRIPTION),
            BonusActif.TempsRestant,
            NotificationStyle.None);
        BonusActif.IdNotification = tool.SendNotification(notification, Lifecycle.Game.ChannelId);
        Context.Log.Info("Notification de fin de bonus : " + BonusActif.IdNotification);
    }

    protected override void Start()
    {
        iconBonus.SpriteName = BonusActif.Bonus.Logo;
        onTime = UpdateUi;
        BonusActif.onValueChange += onTime;
        UpdateUi(BonusActif.TempsRestant);
        if (!BonusActif.HasNotifId() && canNotif.Value)
        {
            ActiveNotif();
        }
    }

    protected override void Update() => BonusC(Context.Time.DeltaTime);

    protected override void OnDestroy()
    {
        if (onTime is not null)
        {
            BonusActif.onValueChange -= onTime;
        }
    }

    private static void Two(long value, Span<char> into)
    {
        into[0] = (char)('0' + (value / 10 % 10));
        into[1] = (char)('0' + (value % 10));
    }
}
