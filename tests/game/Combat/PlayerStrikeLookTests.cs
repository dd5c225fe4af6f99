using System.Numerics;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

/// <summary>Where an enemy arrow's hit on the player shows: its blood, the flash of the piece and the stump of a cut joint.</summary>
public class PlayerStrikeLookTests
{
    // Above the feet: a shin, the chest.
    private const float Shin = 0.5f;
    private const float Chest = 1.9f;

    [Theory]
    [InlineData(Shin, "Shin front", 18)]
    // Two hits counted already: the wound's own spurt and the struck body's puff play too.
    [InlineData(Chest, "Torso", 18 + 26 + 12)]
    public void An_enemy_arrow_bleeds_the_player_where_it_struck_and_flashes_that_piece(float height, string piece, int particles)
    {
        using var lab = new WoundLab();
        lab.Body.arrow = 2;
        var struck = Hit(lab, height);

        Assert.Equal(piece, struck.Name);
        var blood = StrikeLab.Effects(lab.Runtime);
        Assert.True(blood.Count >= particles, $"{blood.Count} particles");
        Assert.All(blood, p => Assert.InRange(StrikeLab.OutsideOf(struck, p), 0, 0.3f));
        if (piece != "Torso")
        {
            var neck = lab.Head.Transform.Position2;
            Assert.All(blood, p => Assert.True(Vector2.Distance(p, neck) > 1.5f, $"{p} is at the neck {neck}"));
        }
        var flash = Assert.Single(StrikeLab.Flashes(lab.Runtime));
        Assert.True(Vector2.Distance(flash.Position, struck.Transform.Position2) < 0.01f, $"the flash at {flash.Position}, not on the {struck.Name}");
        lab.Host.RunSeconds(HitFlash.Seconds + 0.02);
        Assert.Empty(StrikeLab.Flashes(lab.Runtime));
    }

    [Fact]
    public void A_struck_shin_comes_off_the_knee_with_a_stump_on_the_shin_and_the_thigh()
    {
        using var lab = new WoundLab();
        Assert.Empty(StrikeLab.Stumps(lab.Runtime));

        var shin = Hit(lab, Shin);

        var knee = shin.Transform.TransformPoint(shin.GetComponent<HingeJoint>()!.Anchor);
        var stumps = StrikeLab.Stumps(lab.Runtime);
        Assert.Equal(2, stumps.Count);
        Assert.All(stumps, s => Assert.True(Vector2.Distance(s.Position, knee) < 0.05f, $"a stump at {s.Position}, the knee at {knee}"));
    }

    /// <summary>An enemy arrow from the right at that height; the piece it stuck in, in the frame it struck.</summary>
    private static SceneObject Hit(WoundLab lab, float height)
    {
        var arrow = lab.Shoot(ArrowTemplates.Enemy, height);
        for (var i = 0; i < 60; i++)
        {
            lab.Host.Frames(1);
            if (arrow.Transform.Parent?.Object is { Tag: Tags.Player } struck) return struck;
        }
        throw new InvalidOperationException("The arrow struck nothing.");
    }
}
