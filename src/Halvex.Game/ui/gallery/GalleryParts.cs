using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;

namespace Halvex.Ui.Gallery;

/// <summary>What the gallery is made of, as <see cref="GalleryScene"/> built it: its sections' contents and the cases a check presses.</summary>
public sealed record GalleryParts(IReadOnlyList<SceneObject> Sections, RichTextLabel Link, RichTextLabel LinkStatus, IReadOnlyList<Toggle> BuyAmounts);
