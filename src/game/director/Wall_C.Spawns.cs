/*
 * Gives the director's timed routines one method per kind to call when their wait is over. SpawnIn
 * draws a point inside the kind's bounds and passes it to SpawnAt, which checks the template and
 * clones it there unrotated.
 */
using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game;

public sealed partial class Wall_C
{
    public void Spawn_1() => SpawnIn(Pre_En1, nameof(Pre_En1), -2, 8.8f, 6, 9.7f);
    public void Spawn_2() => SpawnIn(Pre_En2, nameof(Pre_En2), -2, 8.8f, 0.9f, 3.8f);
    public void Spawn_3() => SpawnIn(S_Potion, nameof(S_Potion), -2, 8.8f, -4.6f, 4.6f);
    public void Spawn_4() => SpawnIn(BowGem, nameof(BowGem), -2, 8.8f, -4.6f, 4.6f);
    public void Spawn_5() => SpawnIn(MBowGem, nameof(MBowGem), -2, 8.8f, -4.6f, 4.6f);
    public void Spawn_6() => SpawnIn(MB_1, nameof(MB_1), -2, 8.8f, -4.6f, 4.6f);
    public void Spawn_7() => SpawnIn(MB_2, nameof(MB_2), -2, 8.8f, -4.6f, 4.6f);
    public void Spawn_8() => SpawnIn(CircleGem, nameof(CircleGem), -2, 8.8f, -4.6f, 4.6f);
    public void Spawn_9() => SpawnIn(Bomb, nameof(Bomb), -2, 8.8f, -4.6f, 4.6f);
    /// <summary>
    /// The whole-number bounds become floats as SpawnIn's parameters, so the place is drawn from a
    /// continuous range, not from whole steps.
    /// </summary>
    public void Spawn_10() => SpawnIn(Blackhole, nameof(Blackhole), -2, 8, -4.6f, 0);
    public void Spawn_11() => SpawnAt(Meteor, nameof(Meteor), 12.5f, Random.Range(-5.5f, 5.5f));

    // The draws are two statements so that x is always drawn before y.
    private void SpawnIn(Template? template, string field, float xLo, float xHi, float yLo, float yHi)
    {
        var x = Random.Range(xLo, xHi);
        var y = Random.Range(yLo, yHi);
        SpawnAt(template, field, x, y);
    }

    private void SpawnAt(Template? template, string field, float x, float y)
    {
        // The check runs at the spawn, not at creation, so an unset template shows only when its
        // kind first comes due.
        if (template == null) throw new InvalidOperationException($"The arena gave the wave director no {field} template.");
        Clone(template, new Vector3(x, y, 0), 0);
    }
}
