namespace Halvex.Game.Tests.lifecycle;

/// <summary>An offline window that records what it was asked to show.</summary>
public sealed class RecordingOfflinePopup : IOffLinePopup
{
    public List<(BigDouble Money, double Seconds)> Shown { get; } = [];

    // It is no window: it never hides.
    public event Action? Hidden { add { } remove { } }

    public void ShowOffLine(string KEY_TITLE, string KEY_DESC_1, Action? yes, BigDouble sousCollecter, float quantConsome, double pourcentRendementOffLine, double tempsAttendus) =>
        Shown.Add((sousCollecter, tempsAttendus));
}
