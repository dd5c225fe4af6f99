/*
 * Tests the two sound switches, the stored settings behind them, and the music and onlookers that
 * outlive a scene load. MusicOnOf turns the listener's volume on or off through the First and Mute
 * keys; Musiconof1 sets the onlookers' own volume through MusV. Each switch has two faces, one of
 * them active at a time, and the Shown helpers pick the one a player could press. Presses and
 * stored values take effect over frames or loads, so the tests step a frame after a press before
 * they check.
 */
using System.Numerics;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class SoundTests
{
    [Fact]
    public void A_fresh_install_plays_at_full_volume_with_the_onlookers_silent()
    {
        using var game = new GameHost();
        game.Load(SceneIds.Ground);
        game.Frames(1);

        AssertSound(game, on: true);
        // Sound on is stored as First 0 with Mute 1, and sound off as First 1 with Mute 0; the two
        // change together.
        Assert.Equal((0, 1, 0), (game.Prefs.GetInt(Keys.First), game.Prefs.GetInt(Keys.Mute), game.Prefs.GetInt(Keys.MusV)));
        Assert.Single(PlayingMusic(game));

        var onlookers = game.Find<Musiconof1>()!;
        Assert.Same(game.FindWithTag(Tags.Spect), onlookers.Spect);
        Assert.Equal(0f, onlookers.Spect!.GetComponent<AudioSource>()!.Volume);
        Assert.False(onlookers.AV1!.ActiveSelf);
        // The second face belongs to silent onlookers and the first to audible ones.
        Assert.True(onlookers.AV2!.ActiveSelf);
    }

    [Fact]
    public void Switched_off_sound_stays_off_in_later_scenes_and_after_a_restart()
    {
        using var folder = new TempFolder();
        var file = folder.File("settings.txt");
        // The first host is disposed at the end of this block, before a second one opens the same
        // file, which stands for a restart of the program.
        using (var first = new GameHost(seed: 1, settingsFile: file))
        {
            first.Load(SceneIds.Ground);
            first.Frames(1);
            first.Press(Shown(first.Find<MusicOnOf>()!));
            first.Frames(1);

            AssertSound(first, on: false);
            Assert.Equal((1, 0), (first.Prefs.GetInt(Keys.First), first.Prefs.GetInt(Keys.Mute)));
            Assert.True(Music(first).mute);

            first.Load(SceneIds.Ground);
            // Checked before any frame runs: the volume must be 0 as soon as the scene is loaded,
            // or a burst of sound would be heard.
            Assert.Equal(0f, first.Runtime.Audio.ListenerVolume);
            first.Frames(2);
            AssertSound(first, on: false);
        }

        using var second = new GameHost(seed: 1, settingsFile: file);
        second.Load(SceneIds.Ground);
        second.Frames(1);
        AssertSound(second, on: false);

        // And back on.
        second.Press(Shown(second.Find<MusicOnOf>()!));
        second.Frames(1);
        AssertSound(second, on: true);
        Assert.Equal((0, 1), (second.Prefs.GetInt(Keys.First), second.Prefs.GetInt(Keys.Mute)));
        Assert.False(Music(second).mute);
    }

    [Fact]
    public void The_volume_stays_as_set_in_a_scene_without_a_switch()
    {
        // The runtime is built directly so that the menu's id can hold a scene with just the music
        // players, which has no switch to set the volume again.
        var rt = new Runtime(new RuntimeOptions
        {
            Seed = 1,
            Scenes = new SceneCatalogue().Add(SceneIds.Menu, SceneIds.MenuName, MusicPlayers.Build).Add(SceneIds.Ground, SceneIds.GroundName, GroundArena.Build),
        });
        rt.Scenes.LoadNow(SceneIds.Ground);
        rt.Tick(1.0 / 120, new InputFrame());
        rt.Find<MusicOnOf>()!.ClickedOn();
        rt.Tick(1.0 / 120, new InputFrame());

        rt.Scenes.LoadNow(SceneIds.Menu);
        for (var i = 0; i < 10; i++) rt.Tick(1.0 / 120, new InputFrame());

        // Confirms the premise: with no switch present, the 0 below can only have been carried
        // over from the ground scene.
        Assert.Null(rt.Find<MusicOnOf>());
        Assert.Equal(0f, rt.Audio.ListenerVolume);
        var music = Assert.Single(rt.FindAllWithTag(Tags.MusicPlayer));
        Assert.True(music.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Theory]
    [InlineData(SceneIds.Ground, SceneIds.Ground)]
    [InlineData(SceneIds.Menu, SceneIds.Ground)]
    [InlineData(SceneIds.Ground, SceneIds.Menu)]
    public void A_second_music_player_removes_itself_as_it_is_made_and_the_first_plays_on(int from, int to)
    {
        using var game = new GameHost();
        game.Load(from);
        game.Frames(5);
        var first = Music(game);
        var source = first.Object.GetComponent<AudioSource>()!;

        game.Load(to);
        // Right after the load both players exist, the kept one first; the newcomer is gone within
        // the frames below.
        var players = game.Runtime.Objects.Where(o => o.Tag == Tags.MusicPlayer).ToList();
        Assert.Equal(2, players.Count);
        Assert.Same(first, players[0].GetComponent<DontM>()!.Music);
        // The second player must be silent from the moment it is made, not just once it has been
        // removed.
        Assert.Same(source, Assert.Single(PlayingMusic(game)));

        for (var frame = 0; frame < 60; frame++)
        {
            // Looking at each frame catches an overlap or a gap that a single check at the end
            // would miss.
            game.Frames(1);
            Assert.Same(source, Assert.Single(PlayingMusic(game)));
        }
        Assert.False(players[1].Exists);
        Assert.Same(first.Object, Assert.Single(game.Runtime.FindAllWithTag(Tags.MusicPlayer)));
        // Exactly one start of the loop is recorded in the first five frames, which all belong to
        // the first scene.
        Assert.Single(game.Sounds, s => s.Clip == nameof(Scenes.Sounds.MusicLoop) && s.Frame < 5);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_onlookers_survive_a_scene_load_only_while_sound_is_on(int first, bool kept)
    {
        using var game = new GameHost();
        // Set before the load, because the onlookers' fate depends on the setting present when
        // their scene starts.
        game.Prefs.SetInt(Keys.First, first);
        game.Load(SceneIds.Ground);
        game.Frames(2);
        var onlookers = game.FindWithTag(Tags.Spect)!;

        game.Load(SceneIds.Ground);
        game.Frames(2);

        Assert.Equal(kept, onlookers.Exists);
        // There is one set of onlookers either way: the kept one when sound is on, or a new one
        // when the old went with its scene.
        var now = Assert.Single(game.Runtime.FindAllWithTag(Tags.Spect));
        Assert.Same(now, game.Find<Musiconof1>()!.Spect);
        Assert.Single(game.Runtime.Objects, o => o.GetComponent<AudioSource>() is { IsPlaying: true } s && s.Clip == Scenes.Sounds.Crowd);
    }

    [Fact]
    public void Kept_onlookers_are_the_only_ones_even_after_sound_is_switched_off()
    {
        using var game = new GameHost();
        game.Load(SceneIds.Ground);
        game.Frames(1);
        var onlookers = game.FindWithTag(Tags.Spect)!;
        game.Press(Shown(game.Find<Musiconof1>()!));
        // Sound goes off after the onlookers were made with it on, so they are still kept, unlike
        // the case above where First was 1 from the start. The next scene must not add a second
        // set.
        game.Find<MusicOnOf>()!.ClickedOn();
        game.Frames(1);

        game.Load(SceneIds.Ground);
        game.Frames(2);

        Assert.Same(onlookers, Assert.Single(game.Runtime.FindAllWithTag(Tags.Spect)));
        // Their volume is their own and stays at 1, though the listener is at 0.
        Assert.Equal(1f, onlookers.GetComponent<AudioSource>()!.Volume);
        Assert.True(game.Find<Musiconof1>()!.AV1!.ActiveSelf);
    }

    [Fact]
    public void The_second_switch_turns_the_onlookers_up_and_down()
    {
        using var game = new GameHost();
        game.Load(SceneIds.Ground);
        game.Frames(1);
        var second = game.Find<Musiconof1>()!;
        var source = second.Spect!.GetComponent<AudioSource>()!;

        // Each press flips MusV and the volume together: 0 to 1 here, and back to 0 below.
        game.Press(Shown(second));
        game.Frames(1);
        Assert.Equal((1, 1f), (game.Prefs.GetInt(Keys.MusV), source.Volume));
        Assert.True(second.AV1!.ActiveSelf);
        Assert.False(second.AV2!.ActiveSelf);

        // The active face has changed, so Shown must be asked again; the earlier button is now
        // hidden.
        game.Press(Shown(second));
        game.Frames(1);
        Assert.Equal((0, 0f), (game.Prefs.GetInt(Keys.MusV), source.Volume));
        Assert.True(second.AV2.ActiveSelf);
    }

    [Fact]
    public void A_press_on_a_switch_looses_no_arrow_where_one_on_the_sky_does()
    {
        using var game = new GameHost();
        game.Load(SceneIds.Ground);
        // Runs past the opening freeze, so that a press could loose an arrow at all.
        game.RunSeconds(RelaseTheBody.NearFreezeSeconds + 1);
        var bow = game.Find<ModShot>()!;

        foreach (var control in new[] { Shown(game.Find<MusicOnOf>()!), Shown(game.Find<Musiconof1>()!) })
        {
            game.Press(control);
            // Gives an arrow wrongly started by the press time to appear before the bow is
            // checked.
            game.RunSeconds(0.7);
            Assert.Null(bow.Clone_Arrow);
        }

        // The counterpart to the checks above: without it they would also pass if the bow could
        // not shoot at all.
        game.TouchBegin(new Vector2(1200, 700));
        game.Frames(1);
        game.TouchEnd();
        game.Frames(1);
        Assert.NotNull(bow.Clone_Arrow);
    }

    /// <summary>
    /// Checks that the volume and both faces agree, since a face could flip while the volume stayed
    /// as it was.
    /// </summary>
    private static void AssertSound(GameHost game, bool on)
    {
        Assert.Equal(on ? 1f : 0f, game.Runtime.Audio.ListenerVolume);
        var sound = game.Find<MusicOnOf>()!;
        Assert.Equal(on, sound.VM1!.ActiveSelf);
        Assert.Equal(!on, sound.VM2!.ActiveSelf);
    }

    private static DontM Music(GameHost game) => game.FindWithTag(Tags.MusicPlayer)!.GetComponent<DontM>()!;

    /// <summary>
    /// Looks through all objects rather than by tag, so a second source playing the loop anywhere
    /// would be counted.
    /// </summary>
    private static List<AudioSource> PlayingMusic(GameHost game) =>
        game.Runtime.Objects.Select(o => o.GetComponent<AudioSource>()).OfType<AudioSource>()
            .Where(s => s.Clip == Scenes.Sounds.MusicLoop && s.IsPlaying).ToList();

    private static Button Shown(MusicOnOf sound) => Face(sound.VM1, sound.VM2);

    private static Button Shown(Musiconof1 second) => Face(second.AV1, second.AV2);

    /// <summary>
    /// Returns the face active at the time of the call, so a button kept from before a press may be
    /// the hidden one afterwards.
    /// </summary>
    private static Button Face(SceneObject? a, SceneObject? b) => (a!.ActiveSelf ? a : b!).GetComponent<Button>()!;
}
