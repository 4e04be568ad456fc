using Halvex.Engine.Input;

namespace Halvex.Engine.Ui;

/// <summary>A widget that takes the keyboard while focused (text inputs). Clicking elsewhere takes the focus away.</summary>
public interface IFocusable
{
    void OnFocus();

    void OnBlur();

    /// <summary>The characters typed this frame, before any key is dispatched.</summary>
    void OnTyped(IReadOnlyList<char> characters);

    /// <summary>A key press; returns true to consume it (a focused field consumes what it edits with).</summary>
    bool OnKey(Key key);
}
