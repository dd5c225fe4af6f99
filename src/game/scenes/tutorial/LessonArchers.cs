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
    /// The share of the arena's arrow speed the lesson's archers loose at: about 7 units a second from
    /// slot 1, under 6 from slot 2, so an arrow is about two seconds on its way.
    /// </summary>
    public const float Pace = 0.42f;

    /// <summary>Heights above the player's feet the archers shoot at: the knees, and the head.</summary>
    public const float Legs = 0.4f;
    public const float Head = 3.25f;

    // Inside the wave director's spawn boxes, slot 1 high and slot 2 low; the high ones low enough that a
    // click above them is still on the screen. A pair's slot 2 archer, the slower bow, stands nearer by the
    // ratio of the two speeds.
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
            enemies[i] = rt.Clone(i % 2 == 0 ? EnemyArchers.Slot1 : EnemyArchers.Slot2, new Vector3(at, 0), 0);
            Slow(enemies[i].GetComponentInChildren<EnemyShooter>()!, chest, feet + new Vector2(0, strike));
        }
        return enemies;
    }

    /// <summary>
    /// The launch is the line from the shooter to its reference times the bow's factor: a reference drawn
    /// nearer slows the arrow in proportion, and one turned off the arm's line (which follows the chest)
    /// sends it at <paramref name="strike"/> instead. The arrow is the one without drop.
    /// </summary>
    private static void Slow(EnemyShooter shooter, Vector2 chest, Vector2 strike)
    {
        shooter.Arrow = ArrowTemplates.SpaceEnemy;
        var from = shooter.Transform.Parent!.Parent!.Position2;
        var turn = Angles.Delta(Angles.Of(chest - from), Angles.Of(strike - from));
        var aim = shooter.Player!.Transform;
        var at = shooter.Transform.LocalPosition;
        aim.LocalPosition = at + new Vector3(Rotate(new Vector2(aim.LocalPosition.X - at.X, aim.LocalPosition.Y - at.Y) * Pace, turn), 0);
    }

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        var r = Angles.ToRadians(degrees);
        return new Vector2(v.X * MathF.Cos(r) - v.Y * MathF.Sin(r), v.X * MathF.Sin(r) + v.Y * MathF.Cos(r));
    }
}
