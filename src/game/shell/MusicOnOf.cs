using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// The sound switch: all sound on or off through the listener volume, kept in "First" and "Mute", with
/// one icon for each state. It sets the volume only on a change, and the volume stays so across scenes.
/// </summary>
public sealed class MusicOnOf : Behaviour
{
    public int Sound = 1;
    public int Muted;
    public bool x = true;
    public bool y = true;
    public SceneObject? VM1;
    public SceneObject? VM2;

    protected override void Create()
    {
        x = true;
        y = true;
        Sound = Prefs.GetInt(Keys.Mute);
        Muted = Prefs.GetInt(Keys.First);
        // "First" decides; "Mute" is rewritten from it.
        if (Prefs.GetInt(Keys.First) == 0) ClickedOff();
        else ClickedOn();
    }

    protected override void Frame()
    {
        Sound = Prefs.GetInt(Keys.Mute);
        Muted = Prefs.GetInt(Keys.First);
        if (Sound == 0 && x)
        {
            x = false;
            y = true;
            Audio.ListenerVolume = 0;
            MusicMuted(true);
        }
        if (Sound == 1 && y)
        {
            x = true;
            y = false;
            Audio.ListenerVolume = 1;
            MusicMuted(false);
        }
        if (Muted == 1) Show(VM2, VM1);
        if (Muted == 0) Show(VM1, VM2);
    }

    /// <summary>Switches all sound off, whatever the name says.</summary>
    public void ClickedOn()
    {
        Sound = 0;
        Prefs.SetInt(Keys.Mute, 0);
        Muted = 1;
        Prefs.SetInt(Keys.First, 1);
    }

    /// <summary>Switches all sound on.</summary>
    public void ClickedOff()
    {
        Sound = 1;
        Prefs.SetInt(Keys.Mute, 1);
        Muted = 0;
        Prefs.SetInt(Keys.First, 0);
    }

    private void MusicMuted(bool on)
    {
        if (FindWithTag(Tags.MusicPlayer)?.GetComponent<DontM>() is { } player) player.mute = on;
    }

    internal static void Show(SceneObject? shown, SceneObject? hidden)
    {
        shown?.SetActive(true);
        hidden?.SetActive(false);
    }
}
