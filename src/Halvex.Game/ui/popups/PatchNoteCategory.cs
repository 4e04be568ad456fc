namespace Halvex;

/// <summary>The kind of a group of changes in a version's notes.</summary>
public enum PatchNoteCategory
{
    UI = 0,
    Bug_Fix = 1,
    New_Feature = 2,
}
