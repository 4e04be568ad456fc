using Halvex.Engine.Scenes;

namespace Halvex.Scenes.Tour;

/// <summary>One screen of the tour: a name fit for a file name, and how to bring the screen up on a bare game screen.</summary>
public sealed record TourStop(string Name, Action<Scene> Show);
