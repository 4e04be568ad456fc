using System.Globalization;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;

namespace Halvex.Services.Online;

/// <summary>
/// The online window of the options: the account's state, "Link another computer" (a one-time code to type on the
/// other computer), the field for a code from another computer, "Sign out" (or "Sign in") and "Forget me", which asks
/// first. A failure is a short message in the window, where the player asked.
/// </summary>
public sealed class OnlineWindow : Component
{
    // The reply's key, which only shares its name with the label.
    private const string CodeKey = "code";

    public required OnlinePlay online { get; init; }
    public required GooglePlayService play { get; init; }
    public required LocalizationSystem texts { get; init; }
    public required Label status { get; init; }
    public required Label code { get; init; }
    public required Label message { get; init; }
    public required Button link { get; init; }
    public required TextInput codeField { get; init; }
    public required Button join { get; init; }
    public required Button signInOut { get; init; }
    public required Button forget { get; init; }

    private Label signInOutLabel = null!;

    protected override void Awake()
    {
        signInOutLabel = signInOut.Owner.Find("Label")!.GetComponent<Label>()!;
        link.Clicked += MakeLinkCode;
        join.Clicked += Join;
        codeField.Submitted += _ => Join();
        signInOut.Clicked += SignInOrOut;
        forget.Clicked += AskForget;
    }

    protected override void OnEnable()
    {
        online.Changed += Show;
        texts.onValueChange += Show;
        message.Text = string.Empty;
        code.Text = string.Empty;
        Show();
    }

    protected override void OnDisable()
    {
        online.Changed -= Show;
        texts.onValueChange -= Show;
    }

    /// <summary>Writes the account's state and the sign button's caption.</summary>
    public void Show()
    {
        status.Text = online.Status switch
        {
            OnlineStatus.SignedIn => texts.GetValueFormat("PLAY_SIGNED_IN", online.AccountName),
            OnlineStatus.Connecting => texts.GetValue("PLAY_ONLINE_CONNECTING"),
            OnlineStatus.NameRefused => texts.GetValue("PLAY_NAME_REFUSED"),
            _ => texts.GetValue("PLAY_SIGNED_OUT"),
        };
        signInOutLabel.Text = texts.GetValue(online.Status is OnlineStatus.SignedOut or OnlineStatus.NameRefused ? "PLAY_SIGN_IN" : "PLAY_SIGN_OUT");
        link.Interactable = online.Status == OnlineStatus.SignedIn;
        forget.Interactable = online.Status == OnlineStatus.SignedIn;
    }

    private void MakeLinkCode()
    {
        message.Text = texts.GetValue("PLAY_BOARD_LOADING");
        online.Ask((client, secret) => client.MakeLinkCode(secret), reply =>
        {
            var made = reply.Ok && reply.Body?.TryGetProperty(CodeKey, out var value) == true ? value.GetString() : null;
            if (made is null)
            {
                message.Text = Failure(reply);
                return;
            }

            code.Text = made[..4] + "-" + made[4..];
            message.Text = texts.GetValueFormat("PLAY_LINK_CODE_SHOWN", 10.ToString(CultureInfo.InvariantCulture));
        });
    }

    private void Join()
    {
        var typed = codeField.Text.Trim();
        if (typed.Length == 0)
        {
            return;
        }

        message.Text = texts.GetValue("PLAY_BOARD_LOADING");
        online.Join(typed, (joined, reply) =>
        {
            if (joined)
            {
                codeField.Text = string.Empty;
                message.Text = texts.GetValue("PLAY_LINK_JOINED");
                play.SignIn();
                return;
            }

            message.Text = Failure(reply);
        });
    }

    private void SignInOrOut()
    {
        message.Text = string.Empty;
        if (online.Status is OnlineStatus.SignedOut or OnlineStatus.NameRefused)
        {
            // Asked by the player: this clears a sign-out, which the sign-in at start respects.
            online.SignIn();
            play.SignIn();
        }
        else
        {
            play.LogOut();
        }

        Show();
    }

    private void AskForget() =>
        PopUpManager.Instance(Context)?.ShowDestructiveConfirmPopup("PLAY_FORGET_TITLE", "PLAY_FORGET_QUESTION", () =>
            online.Forget((forgotten, reply) =>
            {
                if (forgotten)
                {
                    play.LogOut();
                }

                message.Text = forgotten ? texts.GetValue("PLAY_FORGOTTEN") : Failure(reply);
                Show();
            }));

    /// <summary>The service's own reason when it gave one, else that it did not answer.</summary>
    private string Failure(OnlineReply reply) => texts.GetValue(reply.Message ?? "PLAY_SERVICE_UNREACHABLE");
}
