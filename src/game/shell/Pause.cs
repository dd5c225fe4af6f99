using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>Slides the pause panel in and out on real time, so it moves while game time stands still.</summary>
public sealed class Pause : Behaviour
{
    protected override void Create()
    {
        if (GetComponent<Animator>() is { } slide) slide.UpdateMode = AnimatorUpdateMode.Unscaled;
    }

    public void OpenPause() => GetComponent<Animator>()?.SetBool(Flags.Slide, true);

    public void PauseON() => OpenPause();

    public void ClosePause() => GetComponent<Animator>()?.SetBool(Flags.Slide, false);
}
