using Ragbow.Platform;

namespace Ragbow.Game;

public sealed partial class Wall_C
{
    // Every chain's routine waits once, then does one thing, and ends.

    public IEnumerator<Wait> EnB1() => WaitThenSpawn(0.5f, Spawn_1);
    public IEnumerator<Wait> EnB2() => WaitThenSpawn(2, Spawn_2);
    public IEnumerator<Wait> En1() => WaitThenSpawn(0.25f, Spawn_1);
    public IEnumerator<Wait> En2() => WaitThenSpawn(0.25f, Spawn_2);
    public IEnumerator<Wait> SWP() => WaitThenSpawn(WholeSeconds(5, 9), Spawn_3);
    public IEnumerator<Wait> BWP() => WaitThenSpawn(WholeSeconds(10, 11), Spawn_4);
    public IEnumerator<Wait> MBWP() => WaitThenSpawn(WholeSeconds(7, 14), Spawn_5);
    public IEnumerator<Wait> MBWP2() => WaitThenSpawn(WholeSeconds(7, 14), Spawn_6);
    public IEnumerator<Wait> MBWP3() => WaitThenSpawn(WholeSeconds(7, 14), Spawn_7);
    public IEnumerator<Wait> CIR() => WaitThenSpawn(WholeSeconds(9, 15), Spawn_8);

    /// <summary>A bomb still in the counter's zone when the wait ends means none this time, and the chain stops.</summary>
    public IEnumerator<Wait> IYI() => WaitThenSpawn(WholeSeconds(5, 9), () => { if (!ls) Spawn_9(); });

    public IEnumerator<Wait> HOL() => WaitThenSpawn(WholeSeconds(5, 9), Spawn_10);
    public IEnumerator<Wait> METEO() => WaitThenSpawn(WholeSeconds(3, 5), Spawn_11);
    public IEnumerator<Wait> W1() => ClearSlot(Tags.EnemyR_1, static w => ref w.a, static w => ref w.end1);
    public IEnumerator<Wait> W2() => ClearSlot(Tags.EnemyR_2, static w => ref w.b, static w => ref w.end2);
    public IEnumerator<Wait> HoleW1(float sec) => WaitThenLower(sec, static w => ref w.cts1);
    public IEnumerator<Wait> HoleW2(float sec) => WaitThenLower(sec, static w => ref w.cts2);

    /// <summary>One of the director's flags, to raise or lower.</summary>
    private delegate ref bool Flag(Wall_C wall);

    private static IEnumerator<Wait> WaitThenSpawn(float seconds, Action spawn)
    {
        yield return Wait.Seconds(seconds);
        spawn();
    }

    /// <summary>The slot's corpse goes, then the slot asks for its next archer.</summary>
    private IEnumerator<Wait> ClearSlot(string rootTag, Flag request, Flag clearing)
    {
        yield return Wait.Seconds(1.75f);
        var root = FindWithTag(rootTag);
        if (root != null) Destroy(root);
        request(this) = true;
        clearing(this) = false;
    }

    private IEnumerator<Wait> WaitThenLower(float seconds, Flag flag)
    {
        yield return Wait.Seconds(seconds);
        flag(this) = false;
    }

    /// <summary>Whole seconds from lo to hi, both included.</summary>
    private int WholeSeconds(int lo, int hi) => Random.Range(lo, hi + 1);
}
