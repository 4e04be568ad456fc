using Halvex.Audio;
using Halvex.Engine.Audio;
using Halvex.Engine.Services;
using Halvex.SO;

namespace Halvex.Shop;

/// <summary>The two purchase sounds of the shop rows (0 = bought, 1 = refused), at the effects volume while effects are on.</summary>
public sealed class ShopSounds(IValueState<bool> hasSFX, IValueState<float> valueSFX, float sonMax = 1f)
{
    public string[] audios { get; } = [SoundNames.Buy, SoundNames.Refuse];

    public IValueState<bool> hasSFX { get; } = hasSFX ?? throw new ArgumentNullException(nameof(hasSFX));

    public IValueState<float> valueSFX { get; } = valueSFX ?? throw new ArgumentNullException(nameof(valueSFX));

    /// <summary>The loudest the sounds play, applied on top of the option.</summary>
    public float sonMax { get; } = sonMax;

    public void PlaySound(IAudioService audio, int i)
    {
        ArgumentNullException.ThrowIfNull(audio);
        if (hasSFX.Value && i >= 0 && i < audios.Length)
        {
            audio.Play(audios[i], valueSFX.Value * sonMax);
        }
    }
}
