namespace Halvex.Engine.Ui;

/// <summary>A component that sizes its own object from its content, before the object is laid out.</summary>
public interface IContentSizeFitter
{
    /// <summary>Updates the object's <see cref="RectTransform.SizeDelta"/> along the fitted axis.</summary>
    void FitSize();
}
