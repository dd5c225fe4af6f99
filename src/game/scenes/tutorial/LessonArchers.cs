using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>
/// The lesson's eight archers: the arena's own, but their arrows fly slowly and straight, so a new player
/// sees each one coming across the sky, and each at the legs, which a jump clears, or at the head, which a
/// duck clears, with time to spare either way; an arrow left alone still strikes. The two archers of a step
/// loose together and stand so that their arrows arrive together at one height: one move clears both.
/// </summary>
internal static class LessonArchers
{
    /// <summary>
    /// How far along the arm the lesson's aiming reference lies from the shooter: the launch is this times
    /// the bow's factor, about 7 units a second from slot 1 (210) and under 6 from slot 2 (170), so an arrow
    /// is about two seconds on its way.
    /// </summary>
    public const float Lead = 0.00168f;

    /// <summary>Heights above the player's feet the archers shoot at: the knees, and the head.</summary>
    public const float Legs = 0.4f;
    public const float Head = 3.25f;

    // Where the archers stand (a slot 2 archer's shoulders; its clone point is higher by the drop of its
    // stance), slot 1 high and slot 2 low; the high ones low enough that a click above them is still on the
    // screen. A pair's slot 2 archer, the slower bow, stands nearer by the ratio of the two speeds.
    private static readonly (Vector2 At, float Strike)[] Archers =
    [
        (new(4, 7.5f), Legs), (new(6, 2.5f), Head), (new(7.5f, 7.8f), Legs), (new(4.5f, 2.2f), Head),
        (new(7, 8), Legs), (new(6.4f, 2.8f), Legs), (new(5, 7.8f), Head), (new(4.45f, 2.6f), Head),
    ];

    /// <summary>Enemies 1 to 8, odd ones in slot 1 and even ones in slot 2, aiming at <paramref name="player"/>, whose chest their arms follow.</summary>
    public static SceneObject[] Place(Runtime rt, PlayerRig.Parts player)
    {
        var feet = player.Root.Transform.Position2;
        // Found among the player's own children: while the scene is built, nothing is active yet.
        var chest = player.Root.Transform.Children.First(c => c.Object.Tag == Tags.PlaT).Position2;
        var enemies = new SceneObject[Archers.Length];
        for (var i = 0; i < enemies.Length; i++)
        {
            var (at, strike) = Archers[i];
            var second = i % 2 == 1;
            if (second) at.Y += EnemyArchers.Slot2Drop;
            enemies[i] = rt.Clone(second ? EnemyArchers.Slot2 : EnemyArchers.Slot1, new Vector3(at, 0), 0);
            Slow(enemies[i].GetComponentInChildren<EnemyShooter>()!, chest, feet + new Vector2(0, strike));
        }
        return enemies;
    }

    /// <summary>
    /// The launch is the line from the shooter to its reference times the bow's factor: a reference a
    /// fixed <see cref="Lead"/> away keeps the arrow slow, and one turned off the arm's line (which follows
    /// the chest) sends it at <paramref name="strike"/> instead. The arena's lead, which moves the reference
    /// each frame to reach the chest in a set time, is switched off. The arrow is the one without drop.
    /// </summary>
    private static void Slow(EnemyShooter shooter, Vector2 chest, Vector2 strike)
    {
        shooter.Arrow = ArrowTemplates.SpaceEnemy;
        var from = shooter.Transform.Parent!.Parent!.Position2;
        var turn = Angles.Delta(Angles.Of(chest - from), Angles.Of(strike - from));
        var aim = shooter.Player!;
        var arena = aim.GetComponent<LeadPoint>()!;
        arena.Enabled = false;
        var at = shooter.Transform.LocalPosition;
        aim.Transform.LocalPosition = at + new Vector3(Rotate(new Vector2(arena.Behind ? -Lead : Lead, 0), turn), 0);
    }

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        var r = Angles.ToRadians(degrees);
        return new Vector2(v.X * MathF.Cos(r) - v.Y * MathF.Sin(r), v.X * MathF.Sin(r) + v.Y * MathF.Cos(r));
    }
}
