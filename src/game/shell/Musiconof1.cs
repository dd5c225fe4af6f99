using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The second audio switch: full volume or silence for the source on the "Spect" object, kept in "MusV".</summary>
public sealed class Musiconof1 : Behaviour
{
    public int Muss;
    public SceneObject? Spect;
    public SceneObject? AV1;
    public SceneObject? AV2;

    protected override void Create() => Spect = FindWithTag(Tags.Spect);

    protected override void Frame()
    {
        Muss = Prefs.GetInt(Keys.MusV);
        if (Muss == 1)
        {
            Volume(1);
            MusicOnOf.Show(AV1, AV2);
        }
        if (Muss == 0)
        {
            Volume(0);
            MusicOnOf.Show(AV2, AV1);
        }
    }

    /// <summary>Full volume, whatever the name says.</summary>
    public void MusicOff()
    {
        Muss = 1;
        Prefs.SetInt(Keys.MusV, 1);
    }

    /// <summary>Silence.</summary>
    public void MusicOn()
    {
        Muss = 0;
        Prefs.SetInt(Keys.MusV, 0);
    }

    private void Volume(float volume)
    {
        if (Spect?.GetComponent<AudioSource>() is { } source) source.Volume = volume;
    }
}
