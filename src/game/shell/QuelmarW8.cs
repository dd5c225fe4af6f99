using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>Shows the splash logo for a second and a half.</summary>
public sealed class QuelmarW8 : Behaviour
{
    public const float ShowSeconds = 1.5f;

    public SceneObject? quelmarLogo;

    public void QuelmarC() => StartRoutine(QuelmarWaiter());

    public IEnumerator<Wait> QuelmarWaiter()
    {
        Time.Scale = 1;
        quelmarLogo?.SetActive(true);
        yield return Wait.Seconds(ShowSeconds);
        quelmarLogo?.SetActive(false);
    }
}
