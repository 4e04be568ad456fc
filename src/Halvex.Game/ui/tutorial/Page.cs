namespace Halvex.Tutorial;

/// <summary>One page of a tutorial chapter: the key of its text and the picture beside it (an icon name).</summary>
public sealed record Page(string Description, string Image);
