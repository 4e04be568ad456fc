namespace Halvex;

/// <summary>Hears whether the advert service is ready.</summary>
public interface IAdvertInitListener
{
    void OnInitializationComplete();

    void OnInitializationFailed(string error, string message);
}
