/*
 * Checks how heads follow the pointer, come off their hinges, gain mass, show helmets and pay gold
 * when hit. The player's head is tested in WoundLab through pointer moves, archers' heads in
 * ArcherLab through Touch or a flying arrow, and the space head in its own small lab without
 * gravity. Tests set the gates, tags or shop values first, then step the host so that updates and
 * contacts run, and last read hinge, layer, mass and gold.
 */
using System.Numerics;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class HeadTests
{
    [Theory]
    [InlineData(1080, 0, 45)]
    [InlineData(1080, 600, 45)]
    [InlineData(0, -300, 0)]
    [InlineData(-540, 0, -26.565)]
    [InlineData(200000, 0, 89.69)]
    public void The_head_tilts_by_the_fingers_height_above_it_on_a_fixed_1080_pixel_run(float dy, float dx, float degrees)
    {
        using var lab = new WoundLab();
        // The offsets are in screen pixels, so the head's place is first turned into a pointer
        // position.
        var head = lab.Host.PointAt(lab.Head);

        lab.Host.MouseMove(head + new Vector2(dx, dy));
        lab.Host.Frames(1);

        Assert.Equal(degrees, lab.Head.Transform.Rotation, 0.1f);
    }

    /// <summary>
    /// None is the control case that shows the head does turn in this setup; without it the cases
    /// that expect 0 would prove little.
    /// </summary>
    public enum Gate { None, NotFollowing, ArmHeld, RunStartHold, SpaceArmHeld, SpaceArmFree }

    [Theory]
    [InlineData(Gate.None, true)]
    [InlineData(Gate.NotFollowing, false)]
    [InlineData(Gate.ArmHeld, false)]
    [InlineData(Gate.RunStartHold, false)]
    [InlineData(Gate.SpaceArmHeld, false)]
    [InlineData(Gate.SpaceArmFree, true)]
    public void The_head_follows_only_while_it_may_and_its_arm_follower_allows(Gate gate, bool turns)
    {
        using var lab = new WoundLab();
        var look = lab.Look;
        var arm = look.af!;
        // Created for every gate, but handed to the head just in the two space cases.
        var spaceArm = lab.Runtime.CreateObject("Space arm").AddComponent<S_AF>();
        switch (gate)
        {
            case Gate.NotFollowing: look.fallow = false; break;
            case Gate.ArmHeld: arm.CanFallow = false; break;
            case Gate.RunStartHold: look.falloS = true; break;
            case Gate.SpaceArmHeld:
            case Gate.SpaceArmFree:
                // In space the space arm is in charge, whatever the ground arm says.
                look.onspace = true;
                look.saf = spaceArm;
                spaceArm.CanFallow = gate == Gate.SpaceArmFree;
                // The ground arm gets the opposite value, so a head that asked the wrong arm would
                // fail both space cases.
                arm.CanFallow = gate != Gate.SpaceArmFree;
                break;
        }
        // Starting from 0 makes a held head read 0, while the pointer move below would give
        // atan(1080 / 1080) = 45°.
        lab.Head.Transform.Rotation = 0;

        lab.Host.MouseMove(lab.Host.PointAt(lab.Head) + new Vector2(0, 1080));
        lab.Host.Frames(1);

        Assert.Equal(turns ? 45 : 0, lab.Head.Transform.Rotation, 0.1f);
    }

    [Theory]
    [InlineData(Tags.En_Ar, true)]
    [InlineData(Tags.SD_Ar, false)]
    [InlineData(Tags.Wall, false)]
    public void A_solid_enemy_arrow_knocks_the_head_off_its_hinge(string tag, bool comesOff)
    {
        using var lab = new WoundLab();
        var rock = lab.Runtime.CreateObject("Solid " + tag);
        rock.Tag = tag;
        // Starts 0.6 above the head and falls onto it. Its collider is not a trigger, so this goes
        // through a solid collision and not through an overlap.
        rock.Transform.LocalPosition = new Vector3(lab.Head.Transform.Position2 + new Vector2(0, 0.6f), 0);
        rock.AddComponent(new RigidBody { BodyType = BodyType.Dynamic, Mass = 0.05f });
        rock.AddComponent(new BoxCollider { Size = new Vector2(0.4f, 0.1f) });

        lab.Host.Frames(30);

        Assert.Equal(comesOff, !lab.Head.GetComponent<HingeJoint>()!.Enabled);
        Assert.Equal(comesOff, !lab.Look.fallow);
        // Stays 0 even for the tag that takes the head off: the knock is not counted on the body
        // as an arrow.
        Assert.Equal(0, lab.Body.arrow);
    }

    /// <summary>A space head: loose in a world without gravity, its helmets, the shop it reads them from.</summary>
    private sealed class SpaceHead : IDisposable
    {
        /// <summary>
        /// Shop, Helmets and Look are filled by the builder that Clone runs, and the shop and
        /// helmets have to exist before the S_HeadPoff that refers to them. Gravity is switched off
        /// first, so that the velocities read later come from the knock alone.
        /// </summary>
        public SpaceHead()
        {
            Runtime.Physics.Gravity = Vector2.Zero;
            Runtime.Clone(new Template("Space head", root =>
            {
                Shop = Runtime.CreateObject("Shop").AddComponent<Helmets>();
                root.AddComponent(new RigidBody { BodyType = BodyType.Dynamic, Mass = 1 });
                root.AddComponent(new CircleCollider { Radius = 0.4f });
                root.AddComponent(new HingeJoint());
                Helmets = Enumerable.Range(1, 3).Select(i => Runtime.CreateObject("Helmet " + i, root)).ToArray();
                Look = root.AddComponent(new S_HeadPoff { helmet = Shop, Helmet_1 = Helmets[0], Helmet_2 = Helmets[1], Helmet_3 = Helmets[2] });
            }), Vector3.Zero, 0);
        }

        public GameHost Host { get; } = new(seed: 5);
        public Runtime Runtime => Host.Runtime;
        public Helmets Shop { get; private set; } = null!;
        public SceneObject[] Helmets { get; private set; } = [];
        public S_HeadPoff Look { get; private set; } = null!;

        /// <summary>
        /// Reads each helmet's own active flag, in the order 1, 2, 3.
        /// </summary>
        public bool[] Shown => Helmets.Select(h => h.ActiveSelf).ToArray();

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void A_space_head_shows_the_helmet_the_shop_has_chosen_every_frame()
    {
        using var lab = new SpaceHead();

        lab.Shop.hb = 1;
        lab.Host.Frames(1);
        Assert.Equal([false, true, false], lab.Shown);

        // hb is still 1 here, so the expected result also fixes the precedence: with both set, the
        // first helmet is shown and the second hidden.
        lab.Shop.ha = 1;
        lab.Host.Frames(1);
        Assert.Equal([true, false, false], lab.Shown);

        // Nothing chosen changes nothing.
        lab.Shop.ha = 0;
        lab.Shop.hb = 0;
        lab.Host.Frames(1);
        Assert.Equal([true, false, false], lab.Shown);

        lab.Shop.hc = 1;
        lab.Host.Frames(1);
        Assert.Equal([false, false, true], lab.Shown);
    }

    [Fact]
    public void An_enemy_arrow_pressing_on_a_space_head_knocks_it_away_heavy_in_every_step()
    {
        using var lab = new SpaceHead();
        var head = lab.Look.Object;
        var rb = head.GetComponent<RigidBody>()!;
        // Left of the head, where the knock drives it: the contact lasts.
        var arrow = lab.Runtime.CreateObject("Arrow");
        // The box has no rigid body, so it stays put. Its right edge is at -0.45 + 0.05 = -0.4,
        // just where the head's circle of radius 0.4 ends.
        arrow.Tag = Tags.En_Ar;
        arrow.Transform.LocalPosition = new Vector3(-0.45f, 0, 0);
        arrow.AddComponent(new BoxCollider { Size = new Vector2(0.1f, 1f) });

        for (var i = 0; i < 10; i++)
        {
            lab.Host.Frames(1);
            // The same velocity in all ten frames shows that the knock does not pile up: y stays
            // at 30 / 120 = 0.25 and does not grow to 0.5 in the second step.
            Assert.Equal(new Vector2(-5, 30f / 120), rb.Velocity);
        }
        // The head was built with mass 1, so 5 is the knock's doing.
        Assert.Equal(5, rb.Mass);
        Assert.False(head.GetComponent<HingeJoint>()!.Enabled);
        Assert.False(lab.Look.fallow);
    }

    [Theory]
    [InlineData(Tags.PlayerArrow, 5, Layers.Spent, 5f)]
    [InlineData(Tags.Bomb, 5, Layers.Spent, 1f)]
    [InlineData(Tags.WokenHole, 0, Layers.Spent, 1f)]
    [InlineData(Tags.SD_Ar, 0, Layers.Default, 5f)]
    [InlineData(Tags.S_Arrow, 0, Layers.Default, 5f)]
    public void An_archers_head_pays_its_bonus_for_the_players_arrow_or_a_bomb_once(string tag, int bonus, int layer, float mass)
    {
        using var lab = new ArcherLab();
        var archer = lab.Spawn(1, new Vector2(3, 5));
        var head = archer.Part("Head");
        // Fixes the starting mass, so the rows that expect 1 prove a change and those that expect
        // 5 prove that none took place.
        Assert.Equal(5, head.GetComponent<RigidBody>()!.Mass);

        // The second touch comes ten frames after the first and must add nothing, neither to the
        // kill's reward nor to the bonus.
        for (var hit = 0; hit < 2; hit++)
        {
            Touch(lab, head, tag);
            lab.Host.Frames(10);
        }

        // Every one of these kills: the kill's 10 comes on top of the head's bonus.
        Assert.True(archer.Dead);
        // An arrow or a bomb gives 10 + 5 = 15 and the other tags 10. Both counters are compared
        // because a payment has to reach the two of them.
        Assert.Equal((10 + bonus, 10 + bonus), (lab.Gold.Gold, lab.Gold.AllGold));
        Assert.Equal(layer, head.Layer);
        Assert.Equal(mass, head.GetComponent<RigidBody>()!.Mass);
    }

    [Fact]
    public void Two_arrows_into_a_head_in_the_same_step_pay_its_bonus_once()
    {
        using var lab = new ArcherLab();
        var archer = lab.Spawn(2, new Vector2(3, 5));
        var head = archer.Part("Head");

        // No frame runs between the two calls, so both touchers meet the head in the same step. A
        // guard that took effect a frame later would pay 20 here instead of 15.
        Touch(lab, head, Tags.PlayerArrow);
        Touch(lab, head, Tags.PlayerArrow);
        lab.Host.Frames(30);

        Assert.Equal((15, 15), (lab.Gold.Gold, lab.Gold.AllGold));
    }

    [Fact]
    public void The_players_arrow_takes_an_archers_head_off_its_hinge_and_out_of_play()
    {
        using var lab = new ArcherLab();
        var archer = lab.Spawn(1, new Vector2(3, 5));
        var head = archer.Part("Head");
        lab.Host.Frames(2);

        // Starts 2.5 to the left at the head's height; with gravity off the arrow flies level and
        // meets the head before any other part can be reached by a drop.
        var from = head.Transform.Position2 - new Vector2(2.5f, 0);
        var arrow = lab.Runtime.Clone(ArrowTemplates.Player, new Vector3(from, 0), 0);
        arrow.GetComponent<RigidBody>()!.GravityScale = 0;
        arrow.GetComponent<RigidBody>()!.Velocity = new Vector2(PlayerRig.BowForce, 0);
        Assert.True(lab.Host.RunUntil(() => archer.Dead, 60));
        lab.Host.Frames(2);

        Assert.False(head.GetComponent<HingeJoint>()!.Enabled);
        Assert.Equal(Layers.Spent, head.Layer);
        Assert.Equal((15, 15), (lab.Gold.Gold, lab.Gold.AllGold));
    }

    [Theory]
    [InlineData(Tags.PlayerArrow, 5f)]
    [InlineData(Tags.SD_Ar, 1f)]
    [InlineData(Tags.Bomb, 1f)]
    public void A_head_turns_heavy_when_the_players_arrow_touches_it(string tag, float mass)
    {
        using var host = new GameHost(seed: 5);
        var head = host.Runtime.CreateObject("Head");
        // Kinematic and overlapping the toucher from the start, so the head does not move and mass
        // is the one thing left to observe.
        var rb = head.AddComponent(new RigidBody { BodyType = BodyType.Kinematic, Mass = 1 });
        head.AddComponent(new CircleCollider { Radius = 0.3f, IsTrigger = true });
        head.AddComponent<SP_Headoff>();
        var toucher = host.Runtime.CreateObject("Toucher");
        toucher.Tag = tag;
        toucher.AddComponent(new CircleCollider { Radius = 0.1f, IsTrigger = true });

        host.Frames(2);

        Assert.Equal(mass, rb.Mass);
    }

    /// <summary>
    /// Puts a small trigger at the part's position at the moment of the call, so a second call
    /// still meets a head that has moved meanwhile. The contact itself happens when the caller next
    /// steps the host. The toucher is not removed here and goes on overlapping.
    /// </summary>
    private static void Touch(ArcherLab lab, SceneObject part, string tag)
    {
        var toucher = lab.Runtime.CreateObject("Toucher " + tag);
        toucher.Tag = tag;
        toucher.Transform.LocalPosition = part.Transform.Position;
        toucher.AddComponent(new CircleCollider { Radius = 0.08f, IsTrigger = true });
    }
}
