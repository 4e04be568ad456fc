namespace Halvex;

/// <summary>One group of changes of a version: its kind and one localization key per change.</summary>
public sealed record PatchNote(PatchNoteCategory Type, IReadOnlyList<string> ListeNews);
