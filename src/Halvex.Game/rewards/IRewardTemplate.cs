using System.Numerics;
using Halvex.Engine.Scenes;

namespace Halvex;

/// <summary>The icon group a reward spawns: each icon carries a <see cref="RewardAnimation"/>.</summary>
public interface IRewardTemplate
{
    /// <summary>Builds a new group under <paramref name="parent"/>, its icons around <paramref name="centre"/> (window pixels).</summary>
    SceneObject Spawn(SceneObject parent, Vector2 centre);
}
