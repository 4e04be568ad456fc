using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;

namespace Halvex;

/// <summary>
/// Starts the advert service when the game screen is made: the advert buttons stay unusable until their advert
/// has loaded; once the service is ready every consumer loads its advert, in list order.
/// </summary>
public sealed class InitRewardButton : Component, IAdvertInitListener
{
    public required IAdvertService service { get; init; }

    /// <summary>Buttons made unusable until their advert has loaded.</summary>
    public required IReadOnlyList<Button> awardsButtons { get; init; }

    public required IReadOnlyList<ILoadedAds> listAds { get; init; }

    public void OnInitializationComplete()
    {
        DeLog.LogWarning("Initialisation : Prêt");
        foreach (var consumer in listAds)
        {
            consumer.LoadAds();
        }
    }

    public void OnInitializationFailed(string error, string message) => DeLog.LogError(error + " " + message);

    protected override void Start()
    {
        foreach (var button in awardsButtons)
        {
            button.Interactable = false;
            button.RemoveAllListeners();
        }

        service.Initialize(this);
    }
}
