using Ragbow.Game;
using Ragbow.Platform;

namespace Ragbow.Soak;

/// <summary>
/// Keeps its own account of the gold total from what it sees happen, frame by frame: kills, head hits,
/// rewarded adverts and purchases. It never reads the gold code's sums, so a lost or doubled payment
/// shows as a difference from the stored total.
/// </summary>
internal sealed class GoldLedger
{
    /// <summary>A kill's pay, as the game's rules and README state it.</summary>
    public const int KillPays = 10;

    private static readonly (string Key, int Price)[] Purchases =
    [
        (Keys.T1A, Shop.Price1), (Keys.T2A, Shop.Price2), (Keys.T3A, Shop.Price3), (Keys.T4A, Shop.Price4),
        (Keys.BH1, Helmets.Price1), (Keys.BH2, Helmets.Price2), (Keys.BH3, Helmets.Price3),
        (Keys.S1, Stamina_Lvl.Price1), (Keys.S2, Stamina_Lvl.Price2), (Keys.S3, Stamina_Lvl.Price3), (Keys.S4, Stamina_Lvl.Price4),
    ];

    private readonly Dictionary<EnemyArcher, bool> archersDead = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Head_Off, bool> headsOff = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Advert> watchedAdverts = new(ReferenceEqualityComparer.Instance);
    private readonly int[] owned = new int[Purchases.Length];
    private Advert? rewardedAd;
    private int rewardsDue;
    private int runGoldBefore;

    public GoldLedger(Prefs prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        Expected = prefs.GetInt(Keys.AllGold);
        for (var i = 0; i < Purchases.Length; i++) owned[i] = prefs.GetInt(Purchases[i].Key);
    }

    /// <summary>What the stored total should read, by this account.</summary>
    public long Expected { get; private set; }

    public int Kills { get; private set; }
    public int HeadHits { get; private set; }
    public int Rewards { get; private set; }
    public int Bought { get; private set; }

    /// <summary>Before a frame: notes what the frame may change from (the run gold an advert would double).</summary>
    public void BeforeFrame(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runGoldBefore = runtime.FindWithTag(Tags.Amount)?.GetComponent<Gold_C>()?.Gold ?? 0;
        var ad = runtime.Find<AdMa>()?.rewardedAd;
        if (ad != null && watchedAdverts.Add(ad)) ad.RewardEarned += () => rewardsDue++;
        rewardedAd = ad;
    }

    /// <summary>After a frame: books what happened in it.</summary>
    public void AfterFrame(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        // Hidden objects too: a kill counts whether or not its body is still shown.
        foreach (var o in runtime.Objects)
        {
            if (!o.Exists) continue;
            if (o.GetComponent<EnemyArcher>() is { } archer)
            {
                archersDead.TryGetValue(archer, out var was);
                if (archer.dead && !was) Book(KillPays, () => Kills++);
                archersDead[archer] = archer.dead;
            }
            if (o.GetComponent<Head_Off>() is { } head)
            {
                headsOff.TryGetValue(head, out var was);
                if (head.isheadoff && !was) Book(Head_Off.Bonus, () => HeadHits++);
                headsOff[head] = head.isheadoff;
            }
        }
        for (; rewardsDue > 0; rewardsDue--) Book(runGoldBefore, () => Rewards++);
        for (var i = 0; i < Purchases.Length; i++)
        {
            var now = runtime.Prefs.GetInt(Purchases[i].Key);
            if (now == 1 && owned[i] != 1) Book(-Purchases[i].Price, () => Bought++);
            owned[i] = now;
        }
        Forget();
    }

    private void Book(long amount, Action count)
    {
        Expected = Math.Clamp(Expected + amount, int.MinValue, int.MaxValue);
        count();
    }

    // Objects of a scene that has gone are let go, so a long tour holds only the live ones.
    private void Forget()
    {
        if (archersDead.Count > 64) foreach (var a in archersDead.Keys.Where(a => !a.Object.Exists).ToList()) archersDead.Remove(a);
        if (headsOff.Count > 64) foreach (var h in headsOff.Keys.Where(h => !h.Object.Exists).ToList()) headsOff.Remove(h);
        if (rewardedAd == null && watchedAdverts.Count > 16) watchedAdverts.Clear();
    }
}
