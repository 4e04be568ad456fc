namespace Halvex;

/// <summary>A component's start-up once the saved data is loaded; the game calls it in the order of its list.</summary>
public interface IStart
{
    void Starting();
}
