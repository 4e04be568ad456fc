/*
 * Drives a sign-in screen from two pieces of state, the waiting flag and the status text. A click
 * on the button changes them and calls the play service, whose answer changes them again through a
 * callback. Update copies them to the widgets each frame, so the handlers set no widget
 * themselves.
 */
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;

namespace Halvex.Scenes;

/// <summary>
/// The sign-in test screen: a status line and one button that authenticates or signs out, with the
/// player's picture (or its absence) below while signed in.
/// </summary>
public sealed class MainGui : Component
{
    /// <summary>
    /// Share of the canvas reference height used as the font size: a height of 1000 gives 50.
    /// </summary>
    public const float FontSizeMult = 0.05f;

    public required IPlayGamesService service { get; init; }
    public required Label status { get; init; }
    public required Button mainButton { get; init; }
    public required Label picture { get; init; }

    public bool mWaitingForAuth { get; set; }
    public string mStatusText { get; set; } = "Ready.";

    private Label buttonLabel = null!;

    protected override void Start()
    {
        service.Initialize(PlayGamesClientConfiguration.Default);
        service.Activate();
        // The button needs a child named "Label" that holds a Label, or this line throws. Update
        // writes to it, so it is looked up once here.
        buttonLabel = mainButton.Owner.Find("Label")!.GetComponent<Label>()!;
        mainButton.Clicked += OnButton;
    }

    protected override void Update()
    {
        status.Text = mStatusText;
        // Hiding the button while an answer is pending keeps a second click from starting another
        // request.
        mainButton.Owner.SetActive(!mWaitingForAuth);
        picture.Owner.SetActive(!mWaitingForAuth && service.IsAuthenticated);
        if (service.IsAuthenticated)
        {
            // The label was already set above, so a text replaced here appears on the next frame.
            mStatusText = mWaitingForAuth ? mStatusText : "Ready";
            buttonLabel.Text = "Sign Out";
        }
        else
        {
            buttonLabel.Text = "Authenticate";
        }
    }

    private void OnButton()
    {
        if (service.IsAuthenticated)
        {
            mStatusText = "Signing out.";
            service.SignOut();
            return;
        }

        mStatusText = "Authenticating...";
        mWaitingForAuth = true;
        service.Authenticate((success, _) =>
        {
            mWaitingForAuth = false;
            mStatusText = success ? "Welcome " + service.PlayerName : "Authentication failed.";
        });
    }
}
