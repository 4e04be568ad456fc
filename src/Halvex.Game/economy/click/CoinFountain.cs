using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;

namespace Halvex.Autre;

/// <summary>
/// The coins a mine pops out of its object: each is pushed up, falls for <see cref="Lifetime"/> seconds of
/// game time and hides. Hidden coins are reused by the next mines, so once as many coins have flown at once as
/// the player's fastest mining needs, a mine allocates nothing.
/// </summary>
public sealed class CoinFountain : Component
{
    public const float Lifetime = 2f;
    private const float CoinSize = 36f;
    private const string CoinSprite = "bitcoin";

    private readonly List<FlyingCoin> coins = [];

    /// <summary>Coins popped and still flying.</summary>
    public int InFlight { get; private set; }

    /// <summary>Shows a coin at the centre of the object, given <paramref name="impulse"/>.</summary>
    public void Pop(Vector2 impulse)
    {
        var coin = HiddenCoin() ?? NewCoin();
        coin.Body.Transform.AnchoredPosition = Vector2.Zero;
        coin.Body.Velocity = Vector2.Zero;
        coin.Body.AddImpulse(impulse);
        coin.TimeLeft = Lifetime;
        coin.Body.Owner.SetActive(true);
        InFlight++;
    }

    protected override void Update()
    {
        var dt = Context.Time.DeltaTime;
        foreach (var coin in coins)
        {
            if (coin.TimeLeft > 0)
            {
                coin.TimeLeft -= dt;
                if (coin.TimeLeft <= 0)
                {
                    coin.Body.Owner.SetActive(false);
                    InFlight--;
                }
            }
        }
    }

    private FlyingCoin? HiddenCoin()
    {
        foreach (var coin in coins)
        {
            if (coin.TimeLeft <= 0)
            {
                return coin;
            }
        }

        return null;
    }

    private FlyingCoin NewCoin()
    {
        var image = UiFactory.Image(Owner, "Coin", Color.White, CoinSprite);
        image.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CoinSize, CoinSize), new Vector2(0.5f, 0.5f));
        var coin = new FlyingCoin(image.Owner.AddComponent(new Body2D()));
        coins.Add(coin);
        return coin;
    }

    private sealed class FlyingCoin(Body2D body)
    {
        public Body2D Body { get; } = body;

        public float TimeLeft { get; set; }
    }
}
