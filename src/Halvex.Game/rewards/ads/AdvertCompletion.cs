namespace Halvex;

/// <summary>How a shown advert ended: only a completed one earns its reward.</summary>
public enum AdvertCompletion
{
    Skipped = 0,
    Completed = 1,
    Unknown = 2,
}
