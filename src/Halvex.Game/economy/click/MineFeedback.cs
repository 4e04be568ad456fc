using System.Numerics;
using Halvex.Engine;
using Halvex.Engine.Scenes;
using Halvex.SO;

namespace Halvex.Autre;

/// <summary>What a mine plays and shows besides its terminal line: the click sound, one at a time, and a coin popping out.</summary>
internal sealed class MineFeedback(EngineContext context, IValueState<bool> soundOn, IValueState<float> volume, string clickSound, SceneObject? spawn)
{
    private CoinFountain? coins;

    /// <summary>Coins popped and still flying.</summary>
    public int CoinsInFlight => coins?.InFlight ?? 0;

    public void PlaySound()
    {
        // One click sound at a time: the auto-click would otherwise stack it into a roar.
        if (soundOn.Value && !context.Audio.IsPlaying(clickSound))
        {
            context.Audio.Play(clickSound, volume.Value * 0.346f);
        }
    }

    public void PopCoin()
    {
        if (spawn is null)
        {
            return;
        }

        coins ??= spawn.GetComponent<CoinFountain>() ?? spawn.AddComponent(new CoinFountain());
        coins.Pop(new Vector2(context.Random.Range(-100, 100), -400));
    }
}
