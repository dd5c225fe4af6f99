using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// What both arenas' stamina bars share: a fixed drain in every frame the bow is busy, a slow refill of
/// its own, a fast one after a potion, the object stretched to its length, and a ceiling set by the
/// stamina level in use. Each arena's bar says when its bow is busy and what a low bar does to it.
/// </summary>
public abstract class StaminaGauge : Behaviour
{
    public const float Floor = 0.2f;
    public const float DrainPerFrame = 0.008f;
    public const float PotionPerSecond = 4f;
    public const float PotionSeconds = 0.5f;
    public const float Height = 0.6f;

    public const float BaseCap = 1f;
    public const float CapA = 1.5f;
    public const float CapB = 2f;
    public const float CapC = 2.5f;

    public RelaseTheBody? Body;
    public int MaxStamina = 1;
    public float CurrentS = 1;
    public float Ratio;
    public bool S;

    /// <summary>Raised by a stamina potion, which finds the bar by its "Handle" tag: half a second of fast refill.</summary>
    public bool up;

    // Kept from one start to the next: a timeout starts in every frame a potion lasts.
    private Action? endUp;
    public int a;
    public int b;
    public int c;
    public int d;

    /// <summary>The ceiling of the highest level in use (the shop keeps at most one).</summary>
    public float Cap => d == 1 ? TopCap : c == 1 ? CapC : b == 1 ? CapB : a == 1 ? CapA : BaseCap;

    /// <summary>The fourth level's ceiling, the arena's own.</summary>
    protected abstract float TopCap { get; }

    /// <summary>The bow spends stamina in this frame.</summary>
    protected abstract bool BowBusy { get; }

    protected override void Create()
    {
        S = false;
        a = Prefs.GetInt(Keys.A);
        b = Prefs.GetInt(Keys.B);
        c = Prefs.GetInt(Keys.C);
        d = Prefs.GetInt(Keys.D);
        if (a == 1) CurrentS = CapA;
        if (b == 1) CurrentS = CapB;
        if (c == 1) CurrentS = CapC;
        if (d == 1) CurrentS = TopCap;
    }

    protected override void Frame()
    {
        // A potion works even on an idle bar; every frame of it starts a routine, and the first one to
        // end stops the refill.
        if (up)
        {
            CurrentS += PotionPerSecond * Time.Delta;
            StartTimeout(PotionSeconds, endUp ??= Up);
        }
        if (!S) return;
        if (Body is { dead: true })
        {
            Object.SetActive(false);
            return;
        }
        UpdateStaminaBar();
    }

    public void UpdateStaminaBar()
    {
        if (CurrentS <= 0) CurrentS = 0;
        Transform.LocalScale = new Vector2(Ratio, Height);
        Ratio = CurrentS / MaxStamina;

        // Each level in use runs its block against this same ratio; the shop keeps only one in use.
        if (a != 1 && b != 1 && c != 1 && d != 1) CapOrRefill(BaseCap);
        if (a == 1) CapOrRefill(CapA);
        if (b == 1) CapOrRefill(CapB);
        if (c == 1) CapOrRefill(CapC);
        if (d == 1) CapOrRefill(TopCap);

        if (BowBusy && CurrentS > 0) CurrentS -= DrainPerFrame;
        Gate(CurrentS > Floor);
    }

    /// <summary>What an `Up` timeout does once its seconds are over.</summary>
    public void Up() => up = false;

    /// <summary>What the bar does to its bow, above the floor or at it and below.</summary>
    protected abstract void Gate(bool above);

    private void CapOrRefill(float cap)
    {
        // 0.2 stamina a second.
        if (Ratio < cap)
        {
            CurrentS += Time.Delta / 5;
        }
        else
        {
            up = false;
            CurrentS = cap;
        }
    }
}
