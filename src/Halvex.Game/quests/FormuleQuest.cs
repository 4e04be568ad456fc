namespace Halvex.SO;

/// <summary>How a quest's ladder was meant to grow; carried with the definition, no rule reads it.</summary>
public enum FormuleQuest
{
    Add = 0,
    Multiplie = 1,
}
