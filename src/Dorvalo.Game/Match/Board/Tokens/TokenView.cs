/*
 * Assembles the token's node and the timelines that animate it, and hands the ones whose lengths
 * matter to TokenItem. Spawn runs on into the looping Rest, Collect into Fly, and CollectOther
 * into nothing. The timelines change only the coin and its ornaments inside the node; the flight
 * to a card moves the node itself and is TokenItem's work.
 */
namespace Dorvalo.Game.Match.Board.Tokens;

/// <summary>Builds a token and its motions.</summary>
public static class TokenView
{
    const float RiseSeconds = 0.6f;
    const float FlightSeconds = 0.9f;
    const float RestSeconds = 2.4f;

    // Painted at the size of its flight, and shown smaller on the board.
    const float CoinSize = 110;
    const float RestingScale = 0.6f;

    public static TokenItem Build()
    {
        var coin = new Picture("Art/Board/token", CoinSize).Scaled(0);
        var glint = new Picture(BoardArt.Twinkle).Sized(32, 32).At(32, 20);
        var glow = new Node()
            .Hidden()
            .Holding(
                new Picture(BoardArt.Halo).Sized(116, 116).At(8, -8),
                new Picture(BoardArt.Shadow).Sized(60, 18).At(9, -42)
            );
        var sparks = new Particles
        {
            Sprites = [BoardArt.Twinkle],
            Burst = 8,
            Lifetime = (0.35f, 0.55f),
            Speed = (160, 300),
            Drag = 3,
        };

        var animator = new Animator();
        // Spawn ends in the pose that Rest begins with, lift 0 and scale 0.6, so the change
        // between them shows no jump.
        animator["Spawn"] = new Timeline(0.6f) { Next = "Rest" }
            .During(0, 0.6f, t => Hold(coin, lift: 90 * (1 - t)), Ease.OutBounce)
            .During(0, 0.25f, t => (coin.Scale, glow.Opacity, glint.Scale) = (new(RestingScale * t), t, Vector2.Zero));
        animator["Rest"] = new Timeline(RestSeconds) { Loops = true }
            .During(0, RestSeconds, t => Rest(coin, (int)animator.GetParameter("Idle"), t))
            .Keys(size => glint.Scale = new(size), (0.6f, 0), (1, 1), (1.5f, 0));
        animator["Collect"] = Rise(coin, glint, sparks, next: "Fly");
        // The shrinking ends after 0.4 s, about when TokenItem's flight lands, at 110 * 0.55 =
        // 60.5, near the 62 of the card's token picture.
        animator["Fly"] = new Timeline(FlightSeconds).Keys(size => coin.Scale = new(size), (0, 1), (0.4f, 0.55f));
        animator["CollectOther"] = Rise(coin, glint, sparks, next: null)
            .Keys(opacity => coin.Opacity = opacity, (0.6f * RiseSeconds, 1), (RiseSeconds, 0));

        return new TokenItem
        {
            animator = animator,
            meshRendrer = coin,
            tokenAnimation = animator["Collect"],
            movetokenAnimation = animator["Fly"],
            glow = glow,
        }.On(
            new Node()
                .Holding(glow, sparks, coin, glint.Scaled(0).Set(node => node.Layer = DrawLayer.HUD))
                .With(animator)
        );
    }

    /// <summary>Spins up out of the piece's way.</summary>
    static Timeline Rise(Node coin, Node glint, Particles sparks, string? next) =>
        new Timeline(RiseSeconds) { Next = next }
            .At(0, sparks.Play)
            .During(
                0,
                RiseSeconds,
                t =>
                {
                    (coin.Position, coin.Rotation, glint.Active) = (new(0, TokenItem.Lift * t), 0, false);
                    // The width follows a cosine through two full turns, mirrored while it is
                    // negative, and ends at 1, so the coin faces front when the flight begins.
                    coin.Scale = float.Lerp(RestingScale, 1, t) * new Vector2(float.CosPi(4 * t), 1);
                },
                Ease.OutCubic
            );

    /// <summary>A token bobs, and by its <paramref name="motion"/> also rocks or turns over now and then.</summary>
    static void Rest(Node coin, int motion, float t)
    {
        // Two bobs a loop, each from 0 up to 7 and back: at t = 0.25 the cosine is -1 and the lift
        // 7.
        Hold(coin, lift: 3.5f * (1 - float.CosPi(4 * t)));
        coin.Rotation = motion == 1 ? 12 * float.SinPi(4 * t) : 0;
        // For motion 2 the coin makes one turn in the first third of the loop, 0.8 s of 2.4 s;
        // then Min holds the cosine at 1.
        coin.Scale = RestingScale * new Vector2(motion == 2 ? float.CosPi(2 * MathF.Min(1, 3 * t)) : 1, 1);
    }

    /// <summary>Below and to the right of the cell's number.</summary>
    static void Hold(Node coin, float lift) => coin.Position = new(9, lift - 10);
}
