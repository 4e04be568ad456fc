namespace Halvex.Tool;

/// <summary>
/// A collaborator made after the component that needs it, handed over at construction and bound once it exists:
/// it closes a cycle of the scene's composition without rewiring the component. Until bound it is absent.
/// </summary>
public sealed class Late<T>
    where T : class
{
    private T? value;

    /// <summary>The collaborator; null until bound.</summary>
    public T? Value => value;

    /// <summary>Binds the collaborator, once; a second binding is a fault of the composition.</summary>
    public void Bind(T collaborator)
    {
        ArgumentNullException.ThrowIfNull(collaborator);
        if (value is not null)
        {
            throw new InvalidOperationException(typeof(T).Name + " is already bound.");
        }

        value = collaborator;
    }
}
