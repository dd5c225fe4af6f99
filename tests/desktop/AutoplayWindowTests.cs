/*
 * Plays scripted windows on one seed for ten seconds and compares hashes of the state they end in.
 * The first test changes drawing speed and player input under autoplay and expects equal hashes.
 * The second keeps seed, speed and script and changes only autoplay, expecting different hashes,
 * which also shows that the hash can tell two runs apart.
 */
using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Desktop.Tests;

/// <summary>The window's autoplay: the autoplayer decides every game frame, and the player's input is not heard.</summary>
public class AutoplayWindowTests
{
    private static readonly Vector2 Sky = new(1400, 700);

    /// <summary>A player who clicks the sky and jumps, over and over.</summary>
    private static List<Act> Busy()
    {
        var acts = new List<Act>();
        // Clicks start at 0.4 s and the last key falls at 24 * 0.4 + 0.2 = 9.8 s, so the whole
        // script lies within a ten second run.
        for (var i = 1; i < 25; i++)
        {
            acts.Add(Act.Down(i * 0.4, Sky));
            acts.Add(Act.Up(i * 0.4 + 0.05, Sky));
            acts.Add(Act.Key(i * 0.4 + 0.2, Key.Space, Sky));
        }
        return acts;
    }

    [Fact]
    public void The_same_run_plays_at_15_and_at_144_drawn_frames_a_second_whatever_the_player_does()
    {
        var slow = new ScriptedWindow(seed: 3, drawnPerSecond: 15, Busy(), autoplay: true);
        var fast = new ScriptedWindow(seed: 3, drawnPerSecond: 144, [], autoplay: true);
        slow.RunUntil(10);
        fast.RunUntil(10);

        // Two runs in which nothing happened would also have equal hashes, so at least one shot is
        // required first.
        Assert.True(fast.Driver.Autoplayer!.Shots > 0, "it shot");
        Assert.Equal(fast.Driver.Autoplayer.Shots, slow.Driver.Autoplayer!.Shots);
        Assert.Equal(StateHash.Of(fast.Runtime), StateHash.Of(slow.Runtime));
    }

    [Fact]
    public void Without_autoplay_the_same_player_plays_another_run()
    {
        var played = new ScriptedWindow(seed: 3, drawnPerSecond: 60, Busy(), autoplay: true);
        var own = new ScriptedWindow(seed: 3, drawnPerSecond: 60, Busy());
        played.RunUntil(10);
        own.RunUntil(10);

        Assert.NotEqual(StateHash.Of(own.Runtime), StateHash.Of(played.Runtime));
    }
}
