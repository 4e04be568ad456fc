namespace Halvex.Engine.Ui;

/// <summary>One laid-out line of a label: a range of its text and its width in pixels.</summary>
public readonly record struct TextLine(int Start, int Length, float Width, bool Ellipsis = false);
