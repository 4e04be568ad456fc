using Halvex.Engine.Routines;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.Shop;
using Halvex.SO;

namespace Halvex;

/// <summary>
/// What every row of the shop does with its buy button: one purchase at the press, more while it stays
/// held (every <see cref="buyfrequence"/> seconds), and the purchase sounds.
/// </summary>
public abstract class ShopItemView<TModel> : ListRow<TModel>
    where TModel : class, IListModel
{
    public required Button buyButton { get; init; }
    public required FloatValueSO buyfrequence { get; init; }
    public required ShopSounds sounds { get; init; }
    public required LocalizationSystem traduction { get; init; }
    public required ButtonColorSO colorCanBuy { get; init; }
    public required ButtonColorSO colorCantBuy { get; init; }
    public required Halvex.Autre.ConvertParam convertParam { get; init; }

    /// <summary>Whether the balance covers <see cref="currentPrice"/>, the price of the next purchase.</summary>
    public bool canBuy { get; set; }
    public BigDouble currentPrice { get; set; }

    public bool isclick { get; set; }
    public bool canSmooth { get; set; } = true;

    private Routine? repeat;

    /// <summary>One purchase of what the row shows, or the refusal sound when it cannot be bought.</summary>
    public abstract void Buy();

    /// <summary>Plays a purchase sound: 0 = bought, 1 = refused.</summary>
    public void PlaySound(int i) => sounds.PlaySound(Context.Audio, i);

    /// <summary>Pointer pressed on the buy button: one purchase now, more while it stays held.</summary>
    public void Down()
    {
        Buy();
        isclick = true;
        StopRoutine(repeat);
        repeat = StartRoutine(BuyRepeat.Routine(() => isclick, () => buyfrequence.Value, Buy, () => Context.Time.DeltaTime));
    }

    public void Up() => isclick = false;

    protected override void Start()
    {
        buyButton.PointerDown += Down;
        buyButton.PointerUp += Up;
        buyButton.PointerExited += Up;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        isclick = false;
    }
}
