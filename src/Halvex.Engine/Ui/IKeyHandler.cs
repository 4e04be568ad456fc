using Halvex.Engine.Input;

namespace Halvex.Engine.Ui;

/// <summary>Takes key presses from a canvas; handlers added last are asked first.</summary>
public interface IKeyHandler
{
    /// <summary>Returns true to consume the key, so no handler below and no <see cref="UiCanvas.KeyPressed"/> listener gets it.</summary>
    bool OnKeyPressed(Key key);
}
