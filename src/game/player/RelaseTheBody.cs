using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// The player's body: counts the hits its pieces take, lets it fall apart at the fourth (or at a
/// meteor's touch), runs the slow motion and the freeze of the death, and opens the end-of-run panel.
/// It also ends the ground shell and holds time nearly still as a run opens.
/// </summary>
public sealed partial class RelaseTheBody : Behaviour
{
    public const int HitsToKill = 4;

    public List<SceneObject> BodyPieces = new();
    public SceneObject? Bow;
    public SceneObject? Head;
    public SceneObject? Fallow;
    public SceneObject? MultiBows;
    public SceneObject? Circle;
    public Animator? anim;
    public SceneObject? OfShot;
    public SceneObject? BT1;
    public SceneObject? BT2;
    public SceneObject? Pause;
    public SceneObject? Up;
    public SceneObject? Down;
    public SceneObject? TB;
    public SceneObject? Area;
    public SceneObject? img;
    public Open_D? Opd;
    public AdMa? Ad;
    public AudioSource? S_Dead;

    public int arrow;
    public bool dead;
    public bool act_D;
    public bool ts;
    public bool g;
    public bool SC;
    public bool space;

    private readonly PieceLookup<Player_Pieceses> marks = new();

    protected override void Create()
    {
        StartRoutine(W8());
        Ad?.RequestInterstitial();
        g = true;
        SC = false;
        ts = false;
        arrow = 0;
        S_Dead?.Play();
    }

    protected override void Frame()
    {
        // One timeout a frame while the shell is up: the first ends it 5 s after it went up.
        if (!space && SC) StartTimeout(5, lostC ??= LostC);
        if (ts && g)
        {
            StartRoutine(TimeWaiter(0.4f));
            img?.SetActive(true);
            g = false;
            if (Ad != null)
            {
                Ad.CreateAndLoadRewardedAd();
                Runtime.StartRoutine(Ad.Object, Ad.Wait4IntAd());
            }
        }
        Area?.SetActive(!dead);
        if (!act_D) Check();
        if (act_D) Dead();
    }

    /// <summary>The kill test: four counted hits, or any piece a meteor struck.</summary>
    public void Check()
    {
        for (var i = 0; i < BodyPieces.Count; i++)
        {
            if (arrow >= HitsToKill) Kill();
            if (marks.At(BodyPieces, i) is { bomb: true }) Kill();
        }
    }

    /// <summary>
    /// The death step. It runs again every frame after the kill, so the body stays loose and the controls
    /// stay hidden whatever switches them back; its two timed routines start only the first time.
    /// </summary>
    public void Dead()
    {
        dead = true;
        var first = !ts;
        if (first) StartRoutine(Stopper(6));
        ts = true;
        for (var i = 0; i < BodyPieces.Count; i++)
        {
            Ragdoll.Loosen(BodyPieces[i]);
            if (marks.At(BodyPieces, i) is { bomb: true }) Ragdoll.Unhinge(BodyPieces[i]);
        }
        if (Bow?.GetComponent<SpriteRenderer>() is { } bowLook) bowLook.Enabled = false;
        if (Head?.GetComponent<HeadP_off>() is { } head) head.fallow = false;
        if (first) StartRoutine(DP(2.75f));
        Pause?.SetActive(false);
        Up?.SetActive(false);
        Down?.SetActive(false);
        TB?.SetActive(false);
        if (Fallow?.GetComponent<FallowH>() is { } eyes) eyes.Enabled = false;
        if (!space && MultiBows?.GetComponent<MultiBows>() is { } multi) multi.MultiTaken = false;
        act_D = false;
    }

    private void Kill()
    {
        OfShot?.SetActive(false);
        if (anim != null) anim.Enabled = false;
        act_D = true;
        BT1?.SetActive(true);
        BT2?.SetActive(true);
    }
}
