using Halvex.Engine.Graphics;

namespace Halvex.Ui.Title;

/// <summary>One authored terminal line of the title: the key of its text, the seconds shown before the next, its colour.</summary>
public sealed record TitleIntroLine(string TextKey, float Wait, Color Color);
