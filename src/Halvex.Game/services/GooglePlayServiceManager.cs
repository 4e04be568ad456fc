/*
 * Binds the play-service buttons to GooglePlayService and shows one of two panels according to the
 * sign-in flag. The buttons never switch the panels themselves: a click changes the flag through
 * the service, and the flag's change event calls Show.
 */
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.SO;

namespace Halvex;

/// <summary>The play-service strip of the settings: connected and disconnected panels and their buttons.</summary>
public sealed class GooglePlayServiceManager : Component
{
    public required GooglePlayService GPS { get; init; }
    public required SceneObject panelCo { get; init; }
    public required SceneObject panelDeco { get; init; }
    public required Button leaderBoardButton { get; init; }
    public required Button AchiviementButton { get; init; }
    /// <summary>None on the desktop: the local service has nobody to sign out.</summary>
    public Button? disconnectButton { get; set; }
    public required Button connectButton { get; init; }
    public required IValueState<bool> signInBool { get; init; }

    protected override void Start()
    {
        leaderBoardButton.Clicked += GPS.ShowLeaderBoard;
        AchiviementButton.Clicked += GPS.ShowAchievement;
        // The optional button has to be assigned before Start runs, as its click is wired only
        // here.
        if (disconnectButton is not null)
        {
            disconnectButton.Clicked += GPS.LogOut;
        }

        connectButton.Clicked += GPS.SignIn;
        signInBool.onValueChange += Show;
        // The event reports changes only, so the state already in force is applied by hand.
        Show(signInBool.Value);
    }

    protected override void OnEnable()
    {
        if (signInBool is not null)
        {
            Show(signInBool.Value);
        }
    }

    /// <summary>
    /// Unsubscribing keeps the flag, which is handed in from outside, from calling Show on
    /// destroyed panels.
    /// </summary>
    protected override void OnDestroy() => signInBool.onValueChange -= Show;

    private void Show(bool signedIn)
    {
        panelCo.SetActive(signedIn);
        panelDeco.SetActive(!signedIn);
    }
}
