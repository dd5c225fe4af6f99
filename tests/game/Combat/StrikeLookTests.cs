using System.Numerics;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

/// <summary>Where a hit on an archer shows: its blood, its puff, its flash and the stump of a cut joint, on the real templates.</summary>
public class StrikeLookTests
{
    // Heights above the archer's shoulder line: the front leg, the belly under the bow arm, the face.
    private const float Leg = -1.5f;
    private const float Belly = -0.8f;
    private const float Face = 0.5f;

    [Theory]
    [InlineData(1, Leg, "Leg front")]
    [InlineData(2, Leg, "Leg front")]
    [InlineData(1, Belly, "Torso")]
    [InlineData(2, Belly, "Torso")]
    [InlineData(1, Face, "Head")]
    [InlineData(2, Face, "Head")]
    public void A_hit_bleeds_and_puffs_from_the_piece_struck_not_from_the_neck(int slot, float height, string piece)
    {
        using var lab = new ArcherLab();
        var archer = lab.Spawn(slot, new Vector2(3, 7));
        var (struck, _) = Hit(lab, archer, height);
        lab.Host.Frames(1);

        Assert.Equal(piece, struck.Name);
        var blood = StrikeLab.Effects(lab.Runtime);
        // At least the wound's first spurt and the death puff, which the body itself plays.
        Assert.True(blood.Count >= 26 + 14, $"{blood.Count} particles");
        Assert.All(blood, p => Assert.InRange(StrikeLab.OutsideOf(struck, p), 0, 0.3f));
        if (piece == "Head") return;
        var head = archer.Part("Head").Transform.Position2;
        Assert.All(blood, p => Assert.True(Vector2.Distance(p, head) > 0.8f, $"{p} is at the head {head}"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_wounds_later_bursts_stay_on_the_struck_leg_when_the_body_is_thrown_off_it(int slot)
    {
        using var lab = new ArcherLab();
        var archer = lab.Spawn(slot, new Vector2(3, 7));
        var (leg, arrow) = Hit(lab, archer, Leg);
        var hitAt = lab.Host.GameTime;
        var struckAt = StrikeLab.HeadOf(arrow);
        var torso = archer.Part("Torso").Transform;
        var onTorso = torso.InverseTransformPoint(struckAt);
        var arteries = leg.GetComponent<BleedingWound>()!.Arterys.Select(a => a.GetComponent<ParticleEmitter>()!).ToList();
        // The body is thrown off the cut leg, as one is off the floor, and takes the emitters it holds with it.
        lab.Host.Frames(1);
        archer.Part("Torso").GetComponent<RigidBody>()!.Velocity = new Vector2(-6, 4);

        // Emitter 2 half a second after the hit, emitter 1 a second after that, each on its own.
        foreach (var (after, burst) in new[] { (0.5, arteries[2]), (1.5, arteries[1]) })
        {
            lab.Host.RunSeconds(hitAt + after - 0.03 - lab.Host.GameTime);
            foreach (var emitter in lab.Host.FindAll<ParticleEmitter>())
            {
                emitter.Stop();
                emitter.Clear();
            }
            for (var i = 0; i < 12 && burst.ParticleCount == 0; i++) lab.Host.Frames(1);

            Assert.True(burst.ParticleCount > 0, $"the burst due {after} s after the hit played");
            var wound = StrikeLab.HeadOf(arrow);
            Assert.True(Vector2.Distance(wound, struckAt) > 0.5f, "the leg left the place it was struck");
            Assert.True(Vector2.Distance(torso.InverseTransformPoint(wound), onTorso) > 0.5f, $"the leg moved off the torso that holds the emitters: {torso.InverseTransformPoint(wound)} {onTorso}");
            var blood = StrikeLab.Effects(lab.Runtime);
            Assert.Equal(burst.ParticleCount, blood.Count);
            Assert.All(blood, p => Assert.True(Vector2.Distance(p, wound) < 0.3f, $"{p} is not at the wound {wound}"));
        }
    }

    [Theory]
    [InlineData(1, Leg, 2)]
    [InlineData(2, Leg, 2)]
    [InlineData(1, Face, 2)]
    [InlineData(1, Belly, 0)]
    [InlineData(2, Belly, 0)]
    public void A_cut_joint_shows_a_stump_on_both_pieces_and_bleeds_there_briefly(int slot, float height, int stumps)
    {
        using var lab = new ArcherLab();
        var archer = lab.Spawn(slot, new Vector2(3, 7));
        lab.Host.Frames(2);
        Assert.Empty(StrikeLab.Stumps(lab.Runtime));

        // Seen in the frame of the cut, before the pieces part.
        var (struck, _) = Hit(lab, archer, height);

        var drawn = StrikeLab.Stumps(lab.Runtime);
        Assert.Equal(stumps, drawn.Count);
        if (stumps == 0) return;
        var hinge = struck.GetComponent<HingeJoint>()!;
        var joint = struck.Transform.TransformPoint(hinge.Anchor);
        Assert.All(drawn, s => Assert.True(Vector2.Distance(s.Position, joint) < 0.05f, $"a stump at {s.Position}, the joint at {joint}"));
        var cut = lab.Host.FindAll<CutStump>().Single(c => c.Object == struck);
        Assert.True(cut.OwnBleed!.IsPlaying && cut.OtherBleed!.IsPlaying);

        lab.Host.RunSeconds(CutStump.BleedSeconds + 0.05);
        Assert.False(cut.OwnBleed.IsPlaying || cut.OtherBleed.IsPlaying);
        // The stumps stay with the pieces.
        Assert.Equal(2, StrikeLab.Stumps(lab.Runtime).Count);
    }

    [Theory]
    [InlineData(1, Leg)]
    [InlineData(2, Belly)]
    [InlineData(1, Face)]
    public void Only_the_struck_piece_flashes_and_only_for_a_moment(int slot, float height)
    {
        using var lab = new ArcherLab();
        var archer = lab.Spawn(slot, new Vector2(3, 7));
        var (struck, _) = Hit(lab, archer, height);
        lab.Host.Frames(1);

        var flash = Assert.Single(StrikeLab.Flashes(lab.Runtime));
        Assert.True(Vector2.Distance(flash.Position, struck.Transform.Position2) < 0.01f, $"the flash at {flash.Position}, not on the {struck.Name}");
        lab.Host.RunSeconds(HitFlash.Seconds + 0.02);
        Assert.Empty(StrikeLab.Flashes(lab.Runtime));
    }

    /// <summary>The player's arrow flies in level from the left at that height; the first piece it struck, and the arrow.</summary>
    internal static (SceneObject Piece, SceneObject Arrow) Hit(ArcherLab lab, Archer archer, float height)
    {
        var from = archer.Stance + new Vector2(-4, height);
        var arrow = lab.Runtime.Clone(ArrowTemplates.Player, new Vector3(from, 0), 0);
        var rb = arrow.GetComponent<RigidBody>()!;
        rb.GravityScale = 0;
        rb.Velocity = new Vector2(30, 0);
        for (var i = 0; i < 60; i++)
        {
            lab.Host.Frames(1);
            var struck = archer.Parts.FirstOrDefault(p => p.GetComponent<Body_Pieceses>()!.Arrow_Hit);
            if (struck != null) return (struck, arrow);
        }
        throw new InvalidOperationException("The arrow struck nothing.");
    }
}
