namespace Halvex;

/// <summary>The offline-earnings window the popup service forwards to; the offline panel implements it.</summary>
public interface IOffLinePopup
{
    void ShowOffLine(string KEY_TITLE, string KEY_DESC_1, Action? yes, BigDouble sousCollecter, float quantConsome, double pourcentRendementOffLine, double tempsAttendus);

    /// <summary>Raised once the window is hidden, so the next window waiting for its turn can show.</summary>
    event Action? Hidden;
}
