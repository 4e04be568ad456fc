using System.Collections;
using System.Globalization;
using Halvex.Engine.Routines;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;
using Halvex.Localization;
using Halvex.Menu;
using Halvex.SO;
using Halvex.Tool;

namespace Halvex;

/// <summary>
/// The promo-code panel's logic: the form check, the local "already redeemed" check, the request to the promo
/// service under a waiting window, the result windows, and the paced flight of the rewards.
/// </summary>
/// <remarks>
/// The rewards are credited in the same step as the code is recorded, when the service accepts it: a game
/// closed while the success window is up, or during the flights, then keeps both or neither.
/// </remarks>
public sealed class CodePromoMenu : Component
{
    public const string TimeoutSetting = "promo.timeout.seconds";

    /// <summary>Seconds of real time between two rewards' flights.</summary>
    public const float PayoutInterval = 2f;

    public required TextInput InputField { get; init; }
    public required Button sendButton { get; init; }
    public required RedeemedCodes redeemed { get; init; }

    /// <summary>The codes already redeemed, in redemption order.</summary>
    public IReadOnlyList<string> listCodesPromos => redeemed.All;

    /// <summary>The reward kinds a code can pay, by position.</summary>
    public required IReadOnlyList<DailyRewardSO> rewards { get; init; }

    /// <summary>The localization key of each kind's name, by position, for the result window's plain text.</summary>
    public required IReadOnlyList<string> rewardNames { get; init; }

    public required PanelHold panels { get; init; }

    /// <summary>False while rewards are being paid, so a resume from pause does not close the panels.</summary>
    public IValueState<bool> canDisablePanel => panels.CanClose;

    /// <summary>False while rewards are being paid, so the menu cannot switch panels.</summary>
    public IValueState<bool> canChangePanel => panels.CanChange;
    public required LocalizationSystem texts { get; init; }

    /// <summary>The panel's own list of the last accepted code's rewards, with their icons.</summary>
    public required RichTextLabel rewardList { get; init; }

    /// <summary>The heading over <see cref="rewardList"/>, shown once there is something under it.</summary>
    public SceneObject? rewardsTitle { get; set; }

    /// <summary>The screen's flying icons; the reward layer is made after the panel and bound here once it exists.</summary>
    public required Late<RewardAnimationManager> rewardAnimation { get; init; }

    private PromoService? service;
    private string? serviceProblem;
    private bool waiting;

    public void SendCodePromo()
    {
        if (waiting)
        {
            return;
        }

        InputField.Text = PromoCodeForm.Normalize(InputField.Text);
        if (VerifCodePromo())
        {
            StartRoutine(Request(InputField.Text));
        }
    }

    public bool VerifCodePromo()
    {
        if (PromoCodeForm.IsWellFormed(InputField.Text))
        {
            return true;
        }

        ShowError("ERROR_CODE_PROMO_TITLE", "ERROR_CODE_PROMO_FORMAT_INCORRECT", "2");
        return false;
    }

    /// <summary>Shows the rewards flying one after the other, the menu held in place meanwhile.</summary>
    public IEnumerator AddReward(IReadOnlyList<CodePromo> tab)
    {
        panels.Hold();
        try
        {
            foreach (var reward in tab)
            {
                // The icons carry nothing: the amount was credited when the code was accepted.
                var kind = rewards[reward.SpriteId].ResumeReward();
                rewardAnimation.Value?.StartAnimation(BigDouble.Zero, kind.Icon, kind.Transform, kind.RewardTarget);
                yield return new WaitForSecondsRealtime(PayoutInterval);
            }
        }
        finally
        {
            panels.Release();
        }
    }

    protected override void Awake()
    {
        sendButton.Clicked += SendCodePromo;
        InputField.Submitted += _ => SendCodePromo();
        service = PromoService.From(Context.Settings.Get(PromoService.UrlSetting), Timeout(), out serviceProblem);
        if (service is null)
        {
            Context.Log.Error($"Setting {PromoService.UrlSetting}: {serviceProblem}; promo codes cannot be sent.");
        }
    }

    private PopUpManager? Popups => PopUpManager.Instance(Context);

    // The player fixes a refused code next: the field takes the keys again once the message is closed,
    // or the letters and digits typed would work the menu.
    private void ShowError([LocalizationKey] string title, [LocalizationKey] string text, params string[] args) =>
        Popups?.ShowInfoPopup(title, text, GiveFieldBack, InfoState.Error, args);

    private void GiveFieldBack()
    {
        if (InputField.IsActiveAndEnabled)
        {
            InputField.Focus();
        }
    }

    private IEnumerator Request(string code)
    {
        if (redeemed.Contains(code))
        {
            ShowError("ERROR_CODE_PROMO_TITLE", "ERROR_CODE_PROMO_ALREADY_USE", "3");
            yield break;
        }

        if (service is null)
        {
            ShowError("ERROR_CODE_PROMO_TITLE", "ERROR_CODE_PROMO_ADDRESS", serviceProblem ?? string.Empty);
            yield break;
        }

        waiting = true;
        Action close = () => { };
        Task<PromoReply> reply;
        try
        {
            Popups?.ShowWaittingPopup("PLEASE_WAIT_SEND_ISSUE", "PLEASE_WAIT_CODE_PROMO", out close);
            reply = service.Ask(code, InstallIdentity.Of(Context.Storage, Context.Log));
            yield return new WaitUntil(() => reply.IsCompleted);
        }
        finally
        {
            // Also when the routine is stopped (the scene ends): the waiting window never stays up for nothing.
            close();
            waiting = false;
        }

        Answer(code, reply.Result);
    }

    private void Answer(string code, PromoReply reply)
    {
        var status = reply.Status.ToString(CultureInfo.InvariantCulture);
        Context.Log.Info($"Code promo {code}: HTTP {status} {reply.Error ?? "ok"}");
        if (reply.Status == 0)
        {
            // No answer at all: the socket's words mean nothing to a player, the log keeps them.
            Context.Log.Error($"Code promo {code}: no answer from the promo service: {reply.Error}");
            ShowError("ERROR_CODE_PROMO_TITLE", "ERROR_CODE_PROMO_NO_SERVICE");
            return;
        }

        var answer = reply.Read(out var problem);
        if (answer is null)
        {
            Context.Log.Error($"Code promo {code}: the answer cannot be read: {problem}");
            // A failed status says more than the reader's complaint about its body.
            ShowError("ERROR_CODE_PROMO_TITLE", "ERROR_CODE_PROMO_UNREADABLE", status, reply.Error ?? problem ?? string.Empty);
            return;
        }

        if (reply.Status != 200)
        {
            Context.Log.Error($"Code promo {code}: {reply.Error}");
            ShowError("ERROR_CODE_PROMO_TITLE", answer.Message, status, reply.Error ?? string.Empty);
            return;
        }

        Context.Log.Info($"Code promo {code}: returnCode {answer.ReturnCode}");
        if (answer.ReturnCode == CodesPromo.Refused)
        {
            ShowError("CODE_PROMO_REFUSED_TITLE", answer.Message, answer.ReturnCode.ToString(CultureInfo.InvariantCulture));
        }
        else if (answer.ReturnCode == CodesPromo.Accepted)
        {
            Accept(code, answer.LesCodesPromos);
        }
    }

    private void Accept(string code, List<CodePromo> tab)
    {
        var payable = tab.Where(IsPayable).ToList();
        redeemed.Add(code);
        foreach (var reward in payable)
        {
            var credit = rewards[reward.SpriteId].ResumeReward();
            credit.Bonus = reward.Quantite;
            credit.Credit();
        }

        rewardsTitle?.SetActive(true);
        rewardList.Text = ListText(payable, position =>
        {
            var kind = rewards[position].ResumeReward();
            return VelloroTool.IconText(kind.IconUIName, kind.IconUIIndex);
        });
        var plain = ListText(payable, position => texts.GetValue(rewardNames[position]));
        Popups?.ShowInfoPopup("CODE_PROMO_OK_TITLE", "CODE_PROMO_LIST_ITEMS", () => StartRoutine(AddReward(payable)), InfoState.Ok, plain);
    }

    // A reward the game cannot place, or an amount that would take something away, is left out and logged.
    private bool IsPayable(CodePromo reward)
    {
        if (reward.SpriteId < 0 || reward.SpriteId >= rewards.Count)
        {
            Context.Log.Error($"Code promo: reward kind {reward.SpriteId} is not one of the {rewards.Count} kinds; that reward is skipped.");
            return false;
        }

        if (!double.IsFinite(reward.Mantissa) || reward.Mantissa < 0)
        {
            Context.Log.Error($"Code promo: reward amount {reward.Mantissa.ToString(CultureInfo.InvariantCulture)} is not an amount to add; that reward is skipped.");
            return false;
        }

        return true;
    }

    // "+amount", then what the kind at that position is called, one reward a line.
    private static string ListText(IEnumerable<CodePromo> payable, Func<int, string> kindText) =>
        string.Concat(payable.Select(reward =>
        {
            var amount = Autre.Convert.ConvertMoney(reward.Quantite, abr: true, comptDecilmal: true, reduceMoinsDeMilleNumber: true);
            return "+" + amount + " " + kindText(reward.SpriteId) + "\n";
        }));

    private TimeSpan Timeout()
    {
        var text = Context.Settings.Get(TimeoutSetting);
        if (text is null)
        {
            return PromoService.DefaultTimeout;
        }

        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds > 0 && seconds <= 600)
        {
            return TimeSpan.FromSeconds(seconds);
        }

        Context.Log.Warning($"Setting {TimeoutSetting} is not a number of seconds from 0 to 600; promo requests wait {PromoService.DefaultTimeout.TotalSeconds} s.");
        return PromoService.DefaultTimeout;
    }
}
