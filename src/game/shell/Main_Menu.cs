using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// Every move between scenes goes through here: the transition plays on real time while game time all but
/// stops, then the target scene loads. It also holds the pause's two time switches and the quit.
/// </summary>
public sealed class Main_Menu : Behaviour
{
    /// <summary>Not 0: the passage's wait counts game time and would never end at 0.</summary>
    public const float PassScale = 0.00013f;

    /// <summary>At <see cref="PassScale"/> this lasts about 0.77 s of real time.</summary>
    public const float PassSeconds = 0.0001f;

    public Animator? Pass;
    public bool stopc;

    protected override void Create()
    {
        if (Pass != null)
        {
            Pass.UpdateMode = AnimatorUpdateMode.Unscaled;
            Pass.SetBool(Flags.ScenePassOn, false);
        }
        Log.Enabled = false;
    }

    public void Play() => Begin(PassGame());

    public void ContPlay() => Begin(ContGame());

    public void Menu() => Begin(PassMenu());

    public void Shop() => Begin(PassShop());

    public void Space_Play() => Begin(PlaySpace());

    public void Tutorial() => Begin(PasstTutorial());

    public void Quit() => Runtime.Quit();

    /// <summary>Freezes time, except during a passage, which a freeze would stall.</summary>
    public void Time_S()
    {
        if (!stopc) Time.Scale = 0;
    }

    public void Time_C() => Time.Scale = 1;

    public void PlaySlider()
    {
        if (GetComponent<Animator>() is { } slide) slide.Enabled = true;
    }

    public IEnumerator<Wait> PassGame() => PassTo(SceneIds.Ground);

    public IEnumerator<Wait> ContGame() => PassTo(SceneIds.Ground);

    public IEnumerator<Wait> PassMenu() => PassTo(SceneIds.Menu);

    public IEnumerator<Wait> PassShop() => PassTo(SceneIds.Store);

    public IEnumerator<Wait> PlaySpace() => PassTo(SceneIds.Space);

    public IEnumerator<Wait> PasstTutorial() => PassTo(SceneIds.Lesson);

    private void Begin(IEnumerator<Wait> passage)
    {
        Pass?.SetBool(Flags.ScenePassOn, true);
        StartRoutine(passage);
    }

    private IEnumerator<Wait> PassTo(int buildIndex)
    {
        stopc = true;
        Time.Scale = PassScale;
        yield return Wait.Seconds(PassSeconds);
        Time.Scale = 1;
        Scenes.Load(buildIndex);
        Time.Scale = 1;
    }
}
