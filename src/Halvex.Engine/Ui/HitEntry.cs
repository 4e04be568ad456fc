using Halvex.Engine.Graphics;
using Halvex.Engine.Scenes;

namespace Halvex.Engine.Ui;

/// <summary>An object that catches the pointer, with its visible (clipped) rectangle, in drawing order.</summary>
internal readonly record struct HitEntry(SceneObject Target, RectF Rect, bool Interactable);
