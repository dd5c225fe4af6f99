using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// The tutorial's lesson: everything it uses is placed in the scene and kept off; each step waits for
/// the enemies of the one before to be dead, rests 2.5 s, then brings in the next enemies and pickups
/// and moves the hint on. The red target gives one jump, the blue one calls the last two enemies, and
/// the lesson ends with the game frozen and the player and the controls gone.
/// </summary>
public sealed partial class TutoSpawn : Behaviour
{
    public const float StepRest = 2.5f;
    public const float JumpDelay = 0.15f;
    public const float JumpHintDelay = 0.2f;
    public const float EndFreeze = 3;

    public SceneObject? En1;
    public SceneObject? En2;
    public SceneObject? En3;
    public SceneObject? En4;
    public SceneObject? En5;
    public SceneObject? En6;
    public SceneObject? En7;
    public SceneObject? En8;
    public SceneObject? redeye;
    public SceneObject? Sta;
    public SceneObject? MBowGem;
    public SceneObject? BowGem;
    public SceneObject? CircleGem;
    public SceneObject? Bomb;
    public SceneObject? MBR;
    public SceneObject? MBD;
    public SceneObject? Pause;
    public Animator? Anim;
    public Animator? TAnim;
    public Animator? LAnim;
    public SceneObject? Player;
    public SceneObject? jump;
    public SceneObject? Bend;
    public SceneObject? Stamina;
    public SceneObject? Gold;
    public SceneObject? Score;

    public bool a0 = true;
    public bool a = true;
    public bool b = true;
    public bool c = true;
    public bool d = true;
    public bool e = true;
    public bool f = true;
    public bool ed5;
    public bool ed6;
    public bool dx1;
    public bool dx2;
    public bool aj;
    public bool br;

    // The pickups must be permanent before their own creation steps, which the scene runs after this one.
    protected override void Create()
    {
        f = d = e = a0 = a = b = c = true;
        ed5 = ed6 = false;
        if (CircleGem?.GetComponent<CircA>() is { } shell) shell.SC = true;
        if (Sta?.GetComponent<S_Potion>() is { } potion) potion.SC = true;
        if (MBowGem?.GetComponent<MBowGem>() is { } doubleBow) doubleBow.SC = true;
        if (BowGem?.GetComponent<BowGem>() is { } multiBow) multiBow.SC = true;
        if (Bomb?.GetComponent<Explosion>() is { } bomb) bomb.SC = true;
        SetActive(false, CircleGem, MBowGem, BowGem, Bomb);
        SetActive(true, Sta);
        SetActive(false, En2, En3, En4, En5, En6, En7, En8, MBR, MBD);
    }

    protected override void Frame()
    {
        if (dx1 && Dead(En5)) { ed5 = true; dx1 = false; }
        if (dx2 && Dead(En6)) { ed6 = true; dx2 = false; }
        if (a0 && !Dead(En1)) StartRoutine(Wait0(0));
        if (a && Dead(En1)) StartRoutine(Wait1(StepRest));
        if (b && Dead(En2)) StartRoutine(Wait2(StepRest));
        if (c && Dead(En3)) StartRoutine(Wait3(StepRest));
        if (d && Dead(En4)) StartRoutine(Wait4(StepRest));
        if (e && ed5 && ed6) StartRoutine(Wait5(StepRest));
        if (f && Dead(En7) && Dead(En8)) StartRoutine(Wait6(StepRest));
        if (!aj && MBR?.GetComponent<RedD>() is { canj: true })
        {
            aj = true;
            StartRoutine(Wait4J(JumpDelay));
        }
        if (!br && MBD?.GetComponent<BlueD>() is { canf: true })
        {
            br = true;
            SetActive(true, En7, En8);
        }
    }

    /// <summary>Read also while the enemy is kept off, when it is still alive.</summary>
    private static bool Dead(SceneObject? enemy) => enemy?.GetComponent<EnemyArcher>() is { dead: true };

    private static void SetActive(bool on, params SceneObject?[] objects)
    {
        foreach (var o in objects) o?.SetActive(on);
    }
}
