using Halvex.Engine.Scenes;

namespace Halvex;

/// <summary>
/// A setting of the options panel. The game lifecycle calls <see cref="Initiliase"/> on a new game and
/// <see cref="LoadOption"/> when a saved game is loaded; a switch calls <see cref="InteractOption"/> on the
/// options that depend on it.
/// </summary>
public class Option : Component
{
    /// <summary>Sets and stores the default value.</summary>
    public virtual void Initiliase()
    {
    }

    /// <summary>Restores the stored value (or the default when nothing is stored).</summary>
    public virtual void LoadOption()
    {
    }

    /// <summary>Makes the control usable (true) or greyed out (false).</summary>
    public virtual void InteractOption(bool b)
    {
    }
}
