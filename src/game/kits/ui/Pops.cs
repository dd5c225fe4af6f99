using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// Short marks over the play that say what a hit paid: words that rise and fade where they were earned, and
/// coins that fly from there to the gold counter with their amount. They run in real time, so slow motion
/// does not hold them, and are drawn by the object that carries them, a few at a time.
/// </summary>
public sealed class Pops : Behaviour
{
    public const float MarkSeconds = 1.1f;
    public const float CoinSeconds = 0.9f;

    private const float MarkRise = 120;

    /// <summary>The strip along the top of the picture where the HUD's panels sit: a mark never rises into it.</summary>
    public const float TopBand = 190;
    private const float CoinLift = 70;
    private const float Grow = 0.45f;

    // Half a drawn coin, and the air kept between it and a mark.
    private const float CoinRadius = 32;
    private const float Gap = 12;

    // Shares of a coin's flight: lifted out of the body, landed on the counter.
    private const float Lifted = 0.3f;
    private const float Landed = 0.85f;

    /// <summary>Where the coins fly to, in reference pixels: the gold counter's own coin.</summary>
    public Vector2 Target;

    private readonly List<Pop> marks = new();
    private readonly List<Pop> coins = new();

    /// <summary>Words or an amount on show, with the coin that carries an amount.</summary>
    private sealed class Pop(Text words, Image? coin, float size)
    {
        public Text Words { get; } = words;
        public Image? Coin { get; } = coin;
        public float Size { get; } = size;
        public NumberText Amount { get; } = new();
        public Vector2 From { get; set; }
        public float Age { get; set; } = float.PositiveInfinity;

        /// <summary>Half the words' width at their usual size, by a bold face's usual width.</summary>
        public float HalfAtRest => Words.Value.Length * Size * 0.33f;

        /// <summary>Half the words' width at their largest.</summary>
        public float Half => HalfAtRest * (1 + Grow);

        public bool Live => Age < (Coin == null ? MarkSeconds : CoinSeconds);
    }

    /// <summary>
    /// Marks on <paramref name="host"/>, whose transform stays at rest: <paramref name="room"/> of each kind at once,
    /// words in <paramref name="look"/>, coins drawn as <paramref name="coin"/>, flying to <paramref name="target"/>.
    /// </summary>
    internal static Pops Build(SceneObject host, Vector2 target, TextLook look, Shape coin, int order, int room = 3)
    {
        var pops = host.AddComponent(new Pops { Target = target });
        for (var i = 0; i < room; i++)
        {
            pops.marks.Add(new Pop(Words(host, look, UiBox.Middle, order), null, look.Size));
            var face = host.AddComponent(UiBox.At(Vector2.Zero, UiBox.Middle, new Vector2(64)).Place(new Image
            {
                Shape = coin,
                Enabled = false,
                SortingOrder = order,
                OutlineWidth = 3,
            }));
            pops.coins.Add(new Pop(Words(host, look with { Alignment = TextAlignment.Right }, new Vector2(1, 0.5f), order), face, look.Size));
        }
        return pops;
    }

    /// <summary>What is on show now: the words of the live marks and the amounts of the flying coins.</summary>
    public IEnumerable<string> Showing => marks.Concat(coins).Where(p => p.Live).Select(p => p.Words.Value);

    /// <summary>Words and "+<paramref name="amount"/>" rising from a point of the world.</summary>
    public void Mark(string words, int amount, Vector2 world)
    {
        var pop = Start(marks, world);
        pop.Words.Value = words + " +" + pop.Amount.Of(amount);
        // Kept whole on the picture.
        var half = MathF.Min(pop.HalfAtRest, Camera.ReferenceWidth / 2);
        var highest = Camera.ReferenceHeight - TopBand - MarkRise - pop.Size * (1 + Grow) / 2;
        pop.From = pop.From with { Y = MathF.Min(pop.From.Y, highest) };
        // The same kill's coin rises from the body below: the words stand to its right, away from where it flies.
        foreach (var coin in coins.Where(c => c.Live && Meet(pop, c)))
            pop.From = pop.From with { X = MathF.Max(pop.From.X, coin.From.X + CoinRadius + Gap + pop.Half) };
        pop.From = pop.From with { X = Math.Clamp(pop.From.X, half, Camera.ReferenceWidth - half) };
        Rise(pop, 0);
    }

    /// <summary>A coin with "+<paramref name="amount"/>" flying from a point of the world to <see cref="Target"/>.</summary>
    public void Coin(int amount, Vector2 world)
    {
        var pop = Start(coins, world);
        pop.Words.Value = "+" + pop.Amount.Of(amount);
        // Started left of a mark on show, the coin flies off to the counter without crossing it.
        foreach (var mark in marks.Where(m => m.Live && Meet(m, pop)))
            pop.From = pop.From with { X = MathF.Max(CoinRadius, MathF.Min(pop.From.X, mark.From.X - mark.Half - Gap - CoinRadius)) };
        Fly(pop, 0);
    }

    protected override void Frame()
    {
        var dt = Time.UnscaledDelta;
        foreach (var mark in marks) Rise(mark, dt);
        foreach (var coin in coins) Fly(coin, dt);
    }

    private Pop Start(List<Pop> kind, Vector2 world)
    {
        // With all of them on show, the oldest gives way.
        var pop = kind.MaxBy(p => p.Age)!;
        pop.Age = 0;
        pop.From = Runtime.Camera.WorldToScreen(world);
        return pop;
    }

    private void Rise(Pop mark, float dt)
    {
        if (!Advance(mark, dt, MarkSeconds)) return;
        var t = mark.Age / MarkSeconds;
        Place(mark.Words, mark.From + new Vector2(0, MarkRise * EaseOut(t)));
        mark.Words.FontSize = mark.Size * (1 + Grow * MathF.Max(0, 1 - mark.Age / 0.15f));
        mark.Words.Color = mark.Words.Color with { A = Fade(t, 0.6f) };
    }

    private void Fly(Pop coin, float dt)
    {
        if (!Advance(coin, dt, CoinSeconds)) return;
        var t = coin.Age / CoinSeconds;
        // Up out of the body first, then off to the counter, faster as it goes; it fades on the counter.
        var lifted = coin.From + new Vector2(0, CoinLift);
        var at = t < Lifted
            ? Vector2.Lerp(coin.From, lifted, EaseOut(t / Lifted))
            : Vector2.Lerp(lifted, Target, EaseIn(MathF.Min(1, (t - Lifted) / (Landed - Lifted))));
        var face = coin.Coin!;
        face.Enabled = true;
        Place(face, at);
        face.Color = face.Color with { A = Fade(t, Landed) };
        // The amount leads the coin on its way to the counter at the left, and is gone before it lands there.
        Place(coin.Words, at - new Vector2(40, 0));
        coin.Words.Color = coin.Words.Color with { A = Fade(t, 0.6f, Landed) };
    }

    // False once the pop is over, and hidden then.
    private static bool Advance(Pop pop, float dt, float life)
    {
        if (pop.Age >= life) return false;
        pop.Age += dt;
        if (pop.Age < life) return true;
        pop.Words.Value = "";
        if (pop.Coin != null) pop.Coin.Enabled = false;
        return false;
    }

    // Whether a mark's words, all the way up, and a coin on its rise out of the body, would cross.
    private static bool Meet(Pop mark, Pop coin)
    {
        var tall = mark.Size * (1 + Grow) / 2;
        return coin.From.Y - CoinRadius < mark.From.Y + MarkRise + tall && mark.From.Y - tall < coin.From.Y + CoinLift + CoinRadius
            && MathF.Abs(coin.From.X - mark.From.X) < mark.Half + Gap + CoinRadius;
    }

    private void Place(UiElement element, Vector2 point) => element.Offset = point - Transform.Position2;

    private static Text Words(SceneObject host, TextLook look, Vector2 pivot, int order) =>
        host.AddComponent(Widgets.Words(UiBox.At(Vector2.Zero, pivot, new Vector2(480, look.Size * 1.6f)), look, order));

    // Opaque until from, clear at to.
    private static byte Fade(float t, float from, float to = 1) => (byte)MathF.Round(255 * Math.Clamp(1 - (t - from) / (to - from), 0, 1));

    private static float EaseOut(float t) => 1 - (1 - t) * (1 - t);

    private static float EaseIn(float t) => t * t;
}
