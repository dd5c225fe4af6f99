using System.Numerics;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

/// <summary>The tutorial scene loaded headless, with ways to end its enemies and hit its targets.</summary>
internal sealed class TutorialLab : IDisposable
{
    public TutorialLab()
    {
        Game.Load(SceneIds.Lesson);
        Lesson = Game.Find<TutoSpawn>()!;
    }

    public GameHost Game { get; } = new();
    public TutoSpawn Lesson { get; }

    public SceneObject Enemy(int n) => n switch
    {
        1 => Lesson.En1!, 2 => Lesson.En2!, 3 => Lesson.En3!, 4 => Lesson.En4!,
        5 => Lesson.En5!, 6 => Lesson.En6!, 7 => Lesson.En7!, 8 => Lesson.En8!,
        _ => throw new ArgumentOutOfRangeException(nameof(n)),
    };

    public bool Dead(int n) => Enemy(n).GetComponent<EnemyArcher>()!.dead;

    /// <summary>A hit on the torso, as an arrow's contact marks it; the archer sees it in its next frame step.</summary>
    public void Kill(int n)
    {
        var root = Enemy(n);
        root.GetComponentInChildren<Body_Pieceses>()!.Arrow_Hit = true;
        Assert.True(Game.RunUntil(() => Dead(n), 5), $"enemy {n} dies");
    }

    /// <summary>A player's arrow at rest inside the target: its trigger contact comes in the next physics step.</summary>
    public void Shoot(SceneObject target) =>
        Game.Runtime.Clone(ArrowTemplates.Player, new Vector3(target.Transform.Position2, 0), 0);

    public bool Raised(string flag) => Lesson.Anim!.GetBool(flag);

    /// <summary>Kills enemies 1 to <paramref name="lastEnemy"/> in turn, each as soon as its step brings it in.</summary>
    public void KillThrough(int lastEnemy)
    {
        for (var n = 1; n <= lastEnemy; n++)
        {
            Assert.True(Game.RunUntil(() => Enemy(n).ActiveInHierarchy, 2000), $"enemy {n} comes in");
            Kill(n);
        }
    }

    /// <summary>Plays the whole lesson through to its closing "GJ"; the game time it was raised at.</summary>
    public double PlayToEnd()
    {
        KillThrough(6);
        Assert.True(Game.RunUntil(() => Lesson.MBD!.ActiveInHierarchy, 2000));
        Lesson.MBD!.GetComponent<BlueD>()!.canf = true;
        Game.Frames(1);
        Kill(7);
        Kill(8);
        Assert.True(Game.RunUntil(() => Lesson.LAnim!.GetBool(Flags.GJ), 2000));
        return Game.GameTime;
    }

    /// <summary>The lesson's eight enemies, for a theory over each.</summary>
    public static TheoryData<int> EveryEnemy => new() { 1, 2, 3, 4, 5, 6, 7, 8 };

    /// <summary>
    /// Plays the lesson up to the step that brings in <paramref name="n"/>, putting down every enemy before
    /// it (the partner of its step stays), and hitting the blue target for the last pair.
    /// </summary>
    public void BringIn(int n)
    {
        KillThrough(Math.Min(n - 1, 6));
        if (n > 6)
        {
            Assert.True(Game.RunUntil(() => Lesson.MBD!.ActiveInHierarchy, 2000), "the blue target comes in");
            Shoot(Lesson.MBD!);
        }
        Assert.True(Game.RunUntil(() => Enemy(n).ActiveInHierarchy, 2000), $"enemy {n} comes in");
    }

    /// <summary>Through every step to the last pair's deaths, after which the lesson closes.</summary>
    public void KillAll()
    {
        BringIn(7);
        Kill(7);
        Kill(8);
    }

    public void Dispose() => Game.Dispose();
}
