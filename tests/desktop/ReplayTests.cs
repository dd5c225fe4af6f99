/*
 * Checks that a recorded run can be kept as text and played back to the same game state, and that
 * damaged text is refused with a reason. Runs come from a ScriptedWindow whose driver holds a
 * recorder; the text then passes through ReplayFormat.Read and ReplayPlayer.Play, and StateHash
 * compares the two runtimes. Single frame lines are tested through ReplayFrameText, and the folder
 * of saved replays through ReplayStore.
 */
using System.Numerics;
using Ragbow.Game;
using Ragbow.Platform;

namespace Ragbow.Desktop.Tests;

public class ReplayTests
{
    private static readonly Vector2 Sky = new(1400, 700);

    /// <summary>
    /// The acts must stay in time order, since the window stops reading at the first one that is
    /// still ahead of its clock. The first and last clicks last 10 ms, less than one drawn frame at
    /// 15 a second, while the middle one is held for 0.3 s.
    /// </summary>
    private static readonly List<Act> Clicks =
    [
        Act.Down(1.02, Sky), Act.Up(1.03, Sky),
        Act.Key(1.7, Key.Space, Sky),
        Act.Down(2.6, new(1200, 900)), Act.Up(2.9, new(1200, 900)),
        Act.Down(4.1, Sky), Act.Up(4.11, Sky),
    ];

    /// <summary>A run recorded through the window's input path at 15 drawn frames a second, as the file it is kept in.</summary>
    private static (string Text, ulong Hash) Recorded()
    {
        var window = new ScriptedWindow(seed: 7, drawnPerSecond: 15, Clicks, record: true);
        window.RunUntil(6);
        return (window.Driver.Recorder!.ToText(), StateHash.Of(window.Runtime));
    }

    private static Replay Read(string text)
    {
        // A refused text gives a null replay, and its error then becomes the message of the failed
        // assertion.
        var (replay, error) = ReplayFormat.Read(text);
        Assert.True(replay != null, error);
        return replay;
    }

    [Fact]
    public void A_recorded_run_replays_to_the_same_state()
    {
        var (text, hash) = Recorded();
        var replay = Read(text);

        // Six seconds at 120 game frames a second make 720, eight for each of the 90 drawn frames.
        Assert.Equal(720, replay.Frames.Count);
        Assert.Equal(hash, StateHash.Of(ReplayPlayer.Play(replay)));
    }

    [Fact]
    public void A_pause_on_a_lost_focus_and_its_end_on_Escape_are_kept_in_the_replay()
    {
        // The pause is read in the drawn frame ending at 1.533 s and the Escape in the one ending
        // at 2.533 s, so game time should end near 3 s; the bound of 3.1 s below leaves a little
        // room.
        var acts = new List<Act> { Act.Key(1.5, Key.FocusLost, Sky), Act.Key(2.5, Key.Escape, Sky), Act.Down(3, Sky), Act.Up(3.05, Sky) };
        var window = new ScriptedWindow(seed: 7, drawnPerSecond: 15, acts, record: true);
        window.RunUntil(4);
        var text = window.Driver.Recorder!.ToText();

        var replayed = ReplayPlayer.Play(Read(text));

        Assert.Contains(nameof(Key.FocusLost), text, StringComparison.Ordinal);
        Assert.Equal(StateHash.Of(window.Runtime), StateHash.Of(replayed));
        Assert.Equal(window.Runtime.Clock.GameTime, replayed.Clock.GameTime);
        Assert.True(window.Runtime.Clock.GameTime < 4 - 0.9, $"the game stood still for the second it was paused ({window.Runtime.Clock.GameTime} s)");
    }

    [Fact]
    public void Another_seed_or_one_click_less_is_another_state()
    {
        var (text, hash) = Recorded();
        var replay = Read(text);
        var frames = replay.Frames.ToList();
        // The frame with the first press is replaced by one that keeps only the pointer's
        // position. ToList made a copy, so the replay itself still has the click when only its
        // seed is changed below.
        var click = frames.FindIndex(f => f.MouseWentDown);
        frames[click] = new InputFrame { MousePosition = frames[click].MousePosition };

        Assert.NotEqual(hash, StateHash.Of(ReplayPlayer.Play(replay with { Seed = 8 })));
        Assert.NotEqual(hash, StateHash.Of(ReplayPlayer.Play(replay with { Frames = frames })));
    }

    [Fact]
    public void The_settings_a_run_started_with_are_kept_and_played_on()
    {
        // The count of 2 beside the frame text stands for two equal frames in a row, hence the two
        // frames read back. The settings try a name with a space in it and a negative value.
        var text = ReplayFormat.Write(3, RagbowGame.FirstScene, new Dictionary<string, int> { [Keys.D] = 1, ["Best score"] = -4 }, [("960 540 - - - -", 2)]);
        var replay = Read(text);

        Assert.Equal((3, 2), (replay.Seed, replay.Frames.Count));
        Assert.Equal(1, replay.StartingSettings().GetInt(Keys.D));
        Assert.Equal(-4, replay.StartingSettings().GetInt("Best score"));
    }

    [Fact]
    public void A_frame_reads_back_as_it_was_written()
    {
        // Values such as 0.1f, 1e-7f and 3.4e38f come back equal only if the text keeps full float
        // precision, exponents included.
        var frame = new InputFrame { MousePosition = new(0.1f, -1080.25f), MouseWentDown = true, MouseHeld = true, MouseWentUp = true };
        frame.KeysPressed.UnionWith([Key.Space, Key.F11]);
        frame.KeysHeld.Add(Key.W);
        frame.Touches.AddRange([new Touch(0, TouchPhase.Began, new(1, 2)), new Touch(7, TouchPhase.Canceled, new(1e-7f, 3.4e38f))]);

        var (back, error) = ReplayFrameText.Decode(ReplayFrameText.Encode(frame));

        Assert.Null(error);
        // Equal texts alone would not show a value that Encode drops or rounds, because both sides
        // would lose it alike; so position, touches and pressed keys are also compared as values.
        Assert.Equal(ReplayFrameText.Encode(frame), ReplayFrameText.Encode(back!));
        Assert.Equal(frame.MousePosition, back!.MousePosition);
        Assert.Equal(frame.Touches, back.Touches);
        Assert.True(back.KeysPressed.SetEquals(frame.KeysPressed));
    }

    /// <summary>
    /// Each row names a way to spoil the text, matched by the switch in the test below, and a piece
    /// of the error it must cause. "key" has no arm of its own and takes the default one.
    /// </summary>
    public static TheoryData<string, string> Spoilt => new()
    {
        { "flip", "checksum" },
        { "cut", "cut short" },
        { "empty", "not a replay" },
        { "foreign", "not a replay" },
        { "newer", "version 3" },
        { "older", "version 1" },
        { "rules", "recorded under rules 0" },
        { "count", "says 721 frames but holds 720" },
        { "key", "line 7: 'Shift' is no key" },
    };

    /// <summary>
    /// The "rules" row expects revision 0, which is Current - 1 only while Current is 1, so that
    /// row has to follow a change of the revision.
    /// </summary>
    private static readonly string Rules = $"rules {RulesRevision.Current}\n";

    /// <summary>A replay is refused whole, with its reason, before anything of it is played.</summary>
    [Theory]
    [MemberData(nameof(Spoilt))]
    public void A_damaged_or_foreign_replay_is_refused_with_its_reason(string spoil, string reason)
    {
        var (text, _) = Recorded();
        // Gives an altered body a fitting checksum, so that the reader gets past that check and
        // refuses the text for the reason under test. "flip" is not resealed, because there the
        // stale checksum is the point.
        static string Reseal(string body) => body + "end " + ReplayFormat.Checksum(body) + "\n";
        var body = text[..text.LastIndexOf("end ", StringComparison.Ordinal)];
        var spoilt = spoil switch
        {
            "flip" => text.Replace("seed 7", "seed 8", StringComparison.Ordinal),
            "cut" => text[..(text.Length / 2)],
            "empty" => "",
            "foreign" => "[settings]\nvolume=3\n",
            "newer" => Reseal(body.Replace("ragbow replay 2", "ragbow replay 3", StringComparison.Ordinal)),
            "older" => Reseal(body.Replace("ragbow replay 2\n" + Rules, "ragbow replay 1\n", StringComparison.Ordinal)),
            "rules" => Reseal(body.Replace(Rules, $"rules {RulesRevision.Current - 1}\n", StringComparison.Ordinal)),
            "count" => Reseal(body.Replace("frames 720", "frames 721", StringComparison.Ordinal)),
            _ => ReplayFormat.Write(7, 1, new Dictionary<string, int>(), [("960 540 - - - -", 1), ("960 540 - Shift - -", 1)]),
        };

        var (replay, error) = ReplayFormat.Read(spoilt);

        Assert.Null(replay);
        Assert.Contains(reason, error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each line breaks one thing: a field too few, a word for a number, unknown marks, a phase
    /// that is unknown or given as a number, a touch without its y. NaN would parse as a float, yet
    /// it is refused as a position.
    /// </summary>
    [Theory]
    [InlineData("960 540 - - -")]
    [InlineData("960 x - - - -")]
    [InlineData("960 540 DQ - - -")]
    [InlineData("960 540 - - 3 -")]
    [InlineData("960 540 - - - 0:Lifted:1:1")]
    [InlineData("960 540 - - - 0:1:1:1")]
    [InlineData("960 540 - - - 0:Began:1")]
    [InlineData("NaN 540 - - - -")]
    public void A_line_that_is_no_frame_is_refused(string line)
    {
        var (frame, error) = ReplayFrameText.Decode(line);

        Assert.Null(frame);
        Assert.NotNull(error);
    }

    [Fact]
    public void The_data_folder_keeps_the_newest_twenty()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ragbow-replays-" + Guid.NewGuid().ToString("N"));
        try
        {
            var start = new DateTime(2026, 12, 24, 12, 0, 0, DateTimeKind.Utc);
            var saved = new List<string>();
            // Runs 0 to 22 are saved a minute apart, and the twin shares its time with run 22, so
            // two saves at one moment must get different names. Of these 24 files the oldest four,
            // runs 0 to 3, have to go.
            for (var i = 0; i < 23; i++) saved.Add(ReplayStore.Save(dir, $"run {i}", start.AddMinutes(i), _ => { })!);
            var twin = ReplayStore.Save(dir, "run 23", start.AddMinutes(22), _ => { });

            // The file names alone give the order here, so they must sort by time, with the twin
            // after run 22.
            var kept = Directory.GetFiles(Path.Combine(dir, ReplayStore.Folder)).OrderBy(Path.GetFileNameWithoutExtension, StringComparer.Ordinal).ToList();
            Assert.Equal(20, kept.Count);
            Assert.Equal(saved.Skip(4).Append(twin), kept);
            Assert.Equal("run 23", File.ReadAllText(kept[^1]));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
