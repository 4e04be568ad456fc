namespace Halvex.Tutorial;

/// <summary>A tutorial chapter: the key of its title and its pages in reading order.</summary>
public sealed record Chapitre(string Title, IReadOnlyList<Page> Pages);
