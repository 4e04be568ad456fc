namespace Halvex;

/// <summary>The notes of one released version; <see cref="TitleMaj"/> is the version exactly as the game reports it.</summary>
public sealed record PatchNoteSO(string TitleMaj, IReadOnlyList<PatchNote> NewList);
