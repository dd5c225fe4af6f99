using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The sound of a sliding panel, played when its animation asks.</summary>
public sealed class PlaySlider : Behaviour
{
    public AudioSource? SlideSound;

    public void SlideEffectS() => SlideSound?.Play();
}
