namespace Halvex.Tutorial;

/// <summary>The tutorial's chapters in display order.</summary>
public sealed class ListTutorialSO(IReadOnlyList<Chapitre> value)
{
    public IReadOnlyList<Chapitre> Value { get; } = value;
}
