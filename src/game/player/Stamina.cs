using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// The ground arena's stamina bar: it drains a fixed amount in every frame of the main bow's wait,
/// refills slowly on its own and fast after a potion, stretches its object to its length, and closes
/// the bow's gate at 0.2 or below. The stamina level in use sets its start and its cap.
/// </summary>
/// <remarks>
/// It steps before the bow, so the frame of a shot is not yet a frame of its wait: a wait costs exactly
/// the frames it lasts (30 at 60 frames a second, 60 at 120), and the bow reads a gate written this frame.
/// </remarks>
[StepOrder(-1)]
public sealed class Stamina : Behaviour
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
    public const float CapD = 3.2f;

    public RelaseTheBody? Body;
    public SceneObject? Mod;
    public int MaxStamina = 1;
    public float CurrentS = 1;
    public float Ratio;
    public bool S;

    /// <summary>Raised by a stamina potion, which finds the bar by its "Handle" tag: half a second of fast refill.</summary>
    public bool up;
    public int a;
    public int b;
    public int c;
    public int d;

    /// <summary>The ceiling of the highest level in use (the shop keeps at most one).</summary>
    public float Cap => d == 1 ? CapD : c == 1 ? CapC : b == 1 ? CapB : a == 1 ? CapA : BaseCap;

    protected override void Create()
    {
        CurrentS = 1;
        S = false;
        a = Prefs.GetInt(Keys.A);
        b = Prefs.GetInt(Keys.B);
        c = Prefs.GetInt(Keys.C);
        d = Prefs.GetInt(Keys.D);
        if (a == 1) CurrentS = CapA;
        if (b == 1) CurrentS = CapB;
        if (c == 1 || d == 1) CurrentS = d == 1 ? CapD : CapC;
    }

    protected override void Frame()
    {
        // A potion works even on an idle bar; every frame of it starts a routine, and the first one to
        // end stops the refill.
        if (up)
        {
            CurrentS += PotionPerSecond * Time.Delta;
            StartRoutine(Up(PotionSeconds));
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
        if (d == 1) CapOrRefill(CapD);

        var bow = Mod?.GetComponent<ModShot>();
        if (bow == null) return;
        if (!bow.stamina && CurrentS > 0) CurrentS -= DrainPerFrame;
        bow.stc = CurrentS > Floor;
    }

    public IEnumerator<Wait> Up(float seconds)
    {
        yield return Wait.Seconds(seconds);
        up = false;
    }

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
