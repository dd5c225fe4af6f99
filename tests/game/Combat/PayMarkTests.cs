/*
 * Kills archers with an arrow in a scene that has the HUD, and compares the texts of the pay marks
 * with the gold booked. Lab prepares layers, sounds, aim point and HUD before a test clones its
 * archers, and takes Gold_C and Pops from the same HUD object. Shoot sends a level arrow at a
 * chosen height, which decides between a head shot and a body hit, and the test then steps the
 * host and reads Pops.Showing.
 */
using System.Globalization;
using System.Numerics;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

/// <summary>The marks a kill shows over the arena's HUD, against the gold it actually paid.</summary>
public class PayMarkTests
{
    private sealed class Lab : IDisposable
    {
        public Lab()
        {
            // The layer rules go in before any archer or arrow exists, so they already hold for
            // the first contact.
            GameLayers.Apply(Runtime.Physics.Layers);
            SoundObjects.Build(Runtime);
            PlayerRig.AimPoint(Runtime, root: null).Transform.LocalPosition = new Vector3(ArcherLab.ChestPoint, 0);
            var amount = Hud.Build(Runtime);
            Gold = amount.GetComponent<Gold_C>()!;
            Pops = amount.GetComponent<Pops>()!;
        }

        public GameHost Host { get; } = new(seed: 5);
        public Runtime Runtime => Host.Runtime;
        public Gold_C Gold { get; }
        public Pops Pops { get; }

        /// <summary>What the marks on show add up to: each ends in the amount it says was paid.</summary>
        public int Shown => Pops.Showing.Sum(s => int.Parse(s[(s.LastIndexOf('+') + 1)..], CultureInfo.InvariantCulture));

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    [InlineData(1, 0.5f, true)]
    [InlineData(2, 0.5f, true)]
    [InlineData(1, -1.5f, false)]
    [InlineData(2, -0.8f, false)]
    public void A_kill_shows_a_coin_for_its_reward_and_a_head_shot_its_bonus_as_much_as_they_paid(int slot, float height, bool headShot)
    {
        using var lab = new Lab();
        var archer = new Archer(lab.Runtime.Clone(slot == 1 ? EnemyArchers.Slot1 : EnemyArchers.Slot2, new Vector3(3, 7, 0), 0));
        Shoot(lab, archer, height);
        Assert.True(lab.Host.RunUntil(() => archer.Dead, 60), "the arrow killed");
        lab.Host.Frames(3);

        var showing = lab.Pops.Showing.ToList();
        Assert.Contains("+10", showing);
        Assert.Equal(headShot, showing.Contains("HEAD SHOT +5"));
        // The count rules out extra marks, which the two text checks above would let through.
        Assert.Equal(headShot ? 2 : 1, showing.Count);
        // Shown parses what follows the last plus sign, so "+10" and "HEAD SHOT +5" add up to 15.
        // A mark whose text did not end in a number would throw.
        Assert.Equal(lab.Gold.Gold, lab.Shown);

        // The extra tenth of a second allows for the frames between the marks' appearance and this
        // wait.
        lab.Host.RunSeconds(Pops.MarkSeconds + 0.1);
        Assert.Empty(lab.Pops.Showing);
    }

    [Fact]
    public void Archers_that_are_not_hit_show_nothing()
    {
        using var lab = new Lab();
        lab.Runtime.Clone(EnemyArchers.Slot1, new Vector3(3, 7, 0), 0);
        lab.Runtime.Clone(EnemyArchers.Slot2, new Vector3(4, 2, 0), 0);

        lab.Host.RunSeconds(3);

        Assert.Empty(lab.Pops.Showing);
        Assert.Equal(0, lab.Gold.Gold);
    }

    private static void Shoot(Lab lab, Archer archer, float height)
    {
        // The height is relative to the archer's stance. Four units at speed 30 take about 0.13 s,
        // or 16 frames, well within the 60 the caller waits, and with gravity off the arrow keeps
        // its height.
        var from = archer.Stance + new Vector2(-4, height);
        var arrow = lab.Runtime.Clone(ArrowTemplates.Player, new Vector3(from, 0), 0);
        var rb = arrow.GetComponent<RigidBody>()!;
        rb.GravityScale = 0;
        rb.Velocity = new Vector2(30, 0);
    }
}
