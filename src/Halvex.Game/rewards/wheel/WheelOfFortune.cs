using System.Collections;
using Halvex.Audio;
using Halvex.Economy;
using Halvex.Engine.Audio;
using Halvex.Engine.Routines;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Menu;
using Halvex.SO;

namespace Halvex;

/// <summary>
/// The wheel of fortune: before each spin every sector gets a freshly drawn reward; the wheel turns at full speed,
/// slows down to a stop over a random time, and the sector it stops on is paid after a two-second celebration.
/// During a spin the panel can neither be closed nor left.
/// </summary>
public sealed class WheelOfFortune : Component
{
    /// <summary>Raised once a spin has paid, with what it paid.</summary>
    public event Action<RewardSO>? Paid;

    public const float CelebrationSeconds = 2f;

    /// <summary>The full speed is 15 ÷ this degrees per second.</summary>
    public float timeInterval { get; init; } = 0.1f;

    /// <summary>The speed factor of the slow-down; the first slow-down frame of a spin uses the last spin's.</summary>
    public float speed { get; private set; } = 1f;

    /// <summary>Total seconds of a spin before the celebration.</summary>
    public float DurationTime { get; init; } = 5f;

    /// <summary>The twelve sectors; slot i covers the angles 30·i … 30·i + 30.</summary>
    public IReadOnlyList<Reward> rewards { get; } = [.. Enumerable.Range(0, WheelSector.Count).Select(_ => new Reward())];

    public required string initSprite { get; init; }

    /// <summary>The reward kinds a sector can receive.</summary>
    public required IReadOnlyList<RewardSO> rewardSOs { get; init; }

    public ParticleEmitter? _particleSystem { get; init; }

    public required Button buttonBuy { get; init; }

    public required Button adsButton { get; init; }

    /// <summary>Held where they are while the rewards are paid.</summary>
    public required PanelHold panels { get; init; }

    public required Purse nbrTicket { get; init; }

    /// <summary>True while the wheel advert cools down.</summary>
    public required IValueState<bool> adsActived { get; init; }

    /// <summary>The wheel's angle about the screen axis, 0 … 360 degrees; turning clockwise lowers it.</summary>
    public float Angle { get; private set; }

    public bool IsSpinning { get; private set; }

    /// <summary>The slot paid by the last spin, −1 before the first.</summary>
    public int LastWinner { get; private set; } = -1;

    /// <summary>True from the stop until the payout.</summary>
    public bool IsCelebrating { get; private set; }

    /// <summary>Prepares the sectors with the range and spins; ignored while a spin runs.</summary>
    public void LaunchWheel(float min, float max)
    {
        if (IsSpinning)
        {
            return;
        }

        PrepareRewards(min, max);
        StartRoutine(Spin());
    }

    /// <summary>Every sector gets a fresh reward of a kind drawn uniformly among those that can be drawn.</summary>
    public void PrepareRewards(float min, float max)
    {
        var kinds = rewardSOs.Where(kind => kind.CanDraw).ToList();
        foreach (var slot in rewards)
        {
            var copy = kinds[Context.Random.Range(0, kinds.Count)].Clone();
            copy.Tirage(min, max, Context.Random);
            slot.RewardSO = copy;
            slot.Sprite = copy.icon;
            slot.RewardTxt = Autre.Convert.ConvertMoney(copy.Quantity(), abr: true, comptDecilmal: false, reduceMoinsDeMilleNumber: true);
        }
    }

    /// <summary>Every sector shows the idle picture and no label.</summary>
    public void Init()
    {
        foreach (var slot in rewards)
        {
            slot.Sprite = initSprite;
            slot.RewardTxt = string.Empty;
            slot.RewardSO = null;
        }
    }

    protected override void Start()
    {
        if (!IsSpinning)
        {
            Init();
        }

        if (_particleSystem is not null)
        {
            _particleSystem.Emitting = false;
        }
    }

    protected override void OnEnable()
    {
        if (!IsSpinning)
        {
            Init();
        }
    }

    private IEnumerator Spin()
    {
        IsSpinning = true;
        buttonBuy.Interactable = false;
        adsButton.Interactable = false;
        panels.Hold();
        var r = Context.Random.Range(1f, DurationTime);
        for (var t = 0f; t <= DurationTime - r; t += Context.Time.DeltaTime)
        {
            Turn(1f);
            yield return null;
        }

        for (var t = 0f; t < r; t += Context.Time.DeltaTime)
        {
            Turn(speed);
            speed = 1f - (t / r);
            yield return null;
        }

        LastWinner = WheelSector.At(Angle);
        IsCelebrating = true;
        if (_particleSystem is not null)
        {
            _particleSystem.Emitting = true;
            _particleSystem.Burst(60);
        }

        Context.Audio.Play(SoundNames.Chime);
        yield return new WaitForSeconds(CelebrationSeconds);
        Pay();
    }

    private void Pay()
    {
        if (_particleSystem is not null)
        {
            _particleSystem.Emitting = false;
        }

        var won = rewards[LastWinner].RewardSO;
        won?.GiveReward();
        Init();
        IsCelebrating = false;
        IsSpinning = false;
        buttonBuy.Interactable = nbrTicket.Value >= 1;
        adsButton.Interactable = !adsActived.Value;
        panels.Release();
        nbrTicket.Announce();
        if (won is not null)
        {
            Paid?.Invoke(won);
        }
    }

    private void Turn(float factor) =>
        Angle = WheelSector.Normalize(Angle + (factor * Context.Time.DeltaTime * -15f / timeInterval));
}
