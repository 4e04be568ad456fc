namespace Halvex;

/// <summary>An element's part of the prestige reset; the reset calls it in the order of its list.</summary>
public interface IRaz
{
    void Raz();
}
