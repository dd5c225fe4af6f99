using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>
/// The two players that outlive a scene: the music, and the onlookers' murmur on the "Spect" object, which
/// the second switch turns up. Every scene that starts the game may hold them; later copies remove themselves.
/// </summary>
internal static class MusicPlayers
{
    /// <summary>Under the game's own sounds, so that a shot or a hit always carries over it.</summary>
    public const float MusicVolume = 0.45f;

    public static void Build(Runtime rt)
    {
        var music = rt.CreateObject("Music");
        music.Tag = Tags.MusicPlayer;
        music.AddComponent(new AudioSource { Clip = Sounds.MusicLoop, Loop = true, PlayOnCreate = true, Volume = MusicVolume });
        music.AddComponent<DontM>();

        // Silent until the second switch turns it up.
        var crowd = rt.CreateObject("Onlookers");
        crowd.Tag = Tags.Spect;
        crowd.AddComponent(new AudioSource { Clip = Sounds.Crowd, Loop = true, PlayOnCreate = true, Volume = 0 });
        crowd.AddComponent(new KeepMusic { MM = true });
    }
}
