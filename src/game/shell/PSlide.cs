using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>Slides its panel in with a sound and, a few game seconds later, stops time behind it.</summary>
public sealed class PSlide : Behaviour
{
    public const float FreezeAfter = 4f;

    public SceneObject? Slide;
    public SceneObject? S_Load2;

    protected override void Create()
    {
        Time.Scale = 1;
        Slide?.GetComponent<Animator>()?.SetBool(Flags.Sli, false);
        S_Load2 = FindWithTag(Tags.S_Load2);
    }

    public void Silder() => StartRoutine(Wait(FreezeAfter));

    public IEnumerator<Wait> Wait(float seconds)
    {
        Slide?.GetComponent<Animator>()?.SetBool(Flags.Sli, true);
        S_Load2?.GetComponent<AudioSource>()?.Play();
        yield return Platform.Wait.Seconds(seconds);
        Time.Scale = 0;
    }
}
