using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// The music player. The first one made lives for the rest of the game; every later copy a scene brings
/// removes itself as it is made. It only ever unpauses its source, once for each change of sound or scene.
/// </summary>
public sealed class DontM : Behaviour
{
    private static readonly AppWide<DontM> Player = new();

    public bool mute;
    public bool a = true;
    public bool b = true;
    public bool x = true;
    public bool y = true;

    /// <summary>The one music player that survives scene loads; none until the first is made.</summary>
    public DontM? Music => Player.Get(Runtime);

    protected override void Create()
    {
        a = b = x = y = true;
        if (Music != null)
        {
            // Its source started with the object: stop it before a frame sounds the music twice.
            GetComponent<AudioSource>()?.Stop();
            Destroy(Object);
        }
        else
        {
            Player.Set(Runtime, this);
        }
        Runtime.KeepAcrossLoads(Object);
    }

    protected override void Frame()
    {
        if (mute && a)
        {
            UnPause();
            a = false;
            b = true;
        }
        if (!mute && b)
        {
            UnPause();
            a = true;
            b = false;
        }
        var scene = Scenes.ActiveName;
        if (scene is SceneIds.GroundName or SceneIds.SpaceName || (scene == SceneIds.TutorialName && x))
        {
            UnPause();
            x = false;
            y = true;
        }
        if (scene == SceneIds.MenuName || (scene == SceneIds.ShopName && !mute && y))
        {
            UnPause();
            x = true;
            y = false;
        }
    }

    private void UnPause() => GetComponent<AudioSource>()?.UnPause();
}
