using Ragbow.Platform;

namespace Ragbow.Game;

public sealed partial class Wall_C
{
    public IEnumerator<Wait> EnB1()
    {
        yield return Wait.Seconds(0.5f);
        Spawn_1();
    }

    public IEnumerator<Wait> EnB2()
    {
        yield return Wait.Seconds(2);
        Spawn_2();
    }

    public IEnumerator<Wait> En1()
    {
        yield return Wait.Seconds(0.25f);
        Spawn_1();
    }

    public IEnumerator<Wait> En2()
    {
        yield return Wait.Seconds(0.25f);
        Spawn_2();
    }

    public IEnumerator<Wait> SWP()
    {
        yield return Wait.Seconds(WholeSeconds(5, 9));
        Spawn_3();
    }

    public IEnumerator<Wait> BWP()
    {
        yield return Wait.Seconds(WholeSeconds(10, 11));
        Spawn_4();
    }

    public IEnumerator<Wait> MBWP()
    {
        yield return Wait.Seconds(WholeSeconds(7, 14));
        Spawn_5();
    }

    public IEnumerator<Wait> MBWP2()
    {
        yield return Wait.Seconds(WholeSeconds(7, 14));
        Spawn_6();
    }

    public IEnumerator<Wait> MBWP3()
    {
        yield return Wait.Seconds(WholeSeconds(7, 14));
        Spawn_7();
    }

    public IEnumerator<Wait> CIR()
    {
        yield return Wait.Seconds(WholeSeconds(9, 15));
        Spawn_8();
    }

    /// <summary>A bomb still in the counter's zone when the wait ends means none this time, and the chain stops.</summary>
    public IEnumerator<Wait> IYI()
    {
        yield return Wait.Seconds(WholeSeconds(5, 9));
        if (!ls) Spawn_9();
    }

    public IEnumerator<Wait> HOL()
    {
        yield return Wait.Seconds(WholeSeconds(5, 9));
        Spawn_10();
    }

    public IEnumerator<Wait> METEO()
    {
        yield return Wait.Seconds(WholeSeconds(3, 5));
        Spawn_11();
    }

    public IEnumerator<Wait> W1()
    {
        yield return Wait.Seconds(1.75f);
        var root = FindWithTag(Tags.EnemyR_1);
        if (root != null) Destroy(root);
        a = true;
        end1 = false;
    }

    public IEnumerator<Wait> W2()
    {
        yield return Wait.Seconds(1.75f);
        var root = FindWithTag(Tags.EnemyR_2);
        if (root != null) Destroy(root);
        b = true;
        end2 = false;
    }

    public IEnumerator<Wait> HoleW1(float sec)
    {
        yield return Wait.Seconds(sec);
        cts1 = false;
    }

    public IEnumerator<Wait> HoleW2(float sec)
    {
        yield return Wait.Seconds(sec);
        cts2 = false;
    }

    /// <summary>Whole seconds from lo to hi, both included.</summary>
    private int WholeSeconds(int lo, int hi) => Random.Range(lo, hi + 1);
}
