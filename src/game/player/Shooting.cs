using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The bow's busy flag and its loose sound, silenced for a moment by the jump key.</summary>
public sealed class Shooting : Behaviour
{
    public const float SpaceSilence = 0.3f;

    public AudioSource? S_Arrow;
    public SceneObject? TouchB;
    public SceneObject? mod;
    public bool shot;
    public bool Accelarator;

    protected override void Create() => S_Arrow = FindWithTag(Tags.S_Arrow)?.GetComponent<AudioSource>();

    protected override void Frame()
    {
        if (TouchB?.GetComponent<TouchB>()?.Shot ?? false) Aim_Shot();
        if (Input.GetKeyDown(Key.Space))
        {
            Enabled = false;
            StartRoutine(Wait(SpaceSilence));
        }
    }

    /// <summary>Plays a pending loose-sound request once a bow wait runs; otherwise keeps it pending.</summary>
    public void Aim_Shot()
    {
        var bow = mod?.GetComponent<ModShot>();
        if (Accelarator && bow != null && !bow.stop)
        {
            S_Arrow?.Play();
            Accelarator = false;
        }
    }

    public IEnumerator<Wait> Wait(float seconds)
    {
        yield return Platform.Wait.Seconds(seconds);
        var own = GetComponent<Shooting>();
        if (own != null) own.Enabled = true;
    }
}
