namespace Halvex;

/// <summary>
/// The rewarded-advert service the game talks to: initialise once, then load and show placements by identifier.
/// Its answers arrive on the main loop through the listeners.
/// </summary>
public interface IAdvertService
{
    void Initialize(IAdvertInitListener listener);

    void Load(string placement, IAdvertListener listener);

    void ShowAdvert(string placement, IAdvertListener listener);
}
