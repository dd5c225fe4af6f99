using System.Numerics;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class HelmetTests
{
    /// <summary>Bought "BH1".."BH3", chosen "HA".."HC", "HELM"; the helmet worn (0: none).</summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0, 0, 0, 0)]
    [InlineData(1, 0, 0, 1, 0, 0, 1, 1)]
    [InlineData(0, 1, 0, 0, 1, 0, 1, 2)]
    [InlineData(0, 0, 1, 0, 0, 1, 1, 3)]
    // Not bought: not worn, whatever the choice says, and the bare head stays bare.
    [InlineData(1, 0, 0, 0, 1, 0, 1, 0)]
    [InlineData(0, 0, 0, 1, 1, 1, 1, 0)]
    // A choice of a helmet not bought is cleared, so a later bought choice is worn.
    [InlineData(0, 1, 1, 1, 0, 1, 1, 3)]
    // "HELM" 0: none, whatever is bought and chosen.
    [InlineData(1, 1, 1, 1, 0, 0, 0, 0)]
    [InlineData(0, 0, 1, 0, 0, 1, 0, 0)]
    // Two chosen: the first wins.
    [InlineData(1, 1, 1, 0, 1, 1, 1, 2)]
    // Bought, none chosen; or a choice that is neither 0 nor 1.
    [InlineData(1, 1, 1, 0, 0, 0, 1, 0)]
    [InlineData(1, 1, 1, 0, 2, 0, 1, 0)]
    public void The_head_wears_only_a_helmet_that_is_bought_and_chosen(int bh1, int bh2, int bh3, int ha, int hb, int hc, int helm, int worn)
    {
        using var lab = new WoundLab(prefs =>
        {
            prefs.SetInt(Keys.BH1, bh1);
            prefs.SetInt(Keys.BH2, bh2);
            prefs.SetInt(Keys.BH3, bh3);
            prefs.SetInt(Keys.HA, ha);
            prefs.SetInt(Keys.HB, hb);
            prefs.SetInt(Keys.HC, hc);
            prefs.SetInt(Keys.HELM, helm);
        });
        lab.Host.Frames(2);

        for (var n = 1; n <= 3; n++) Assert.Equal(n == worn, lab.Helmet(n).ActiveInHierarchy);
        Assert.Equal(worn == 0, lab.HeadCollider.Enabled);
        Assert.Equal(worn == 0 ? Layers.Default : Layers.Spent, lab.Head.Layer);
    }

    [Fact]
    public void The_three_helmets_carry_their_strength_as_their_tag()
    {
        using var lab = new WoundLab();

        Assert.Equal([Tags.Helmet, Tags.Helmet2, Tags.Helmet3], Enumerable.Range(1, 3).Select(n => lab.Helmet(n).Tag));
        Assert.All(Enumerable.Range(1, 3), n => Assert.Same(lab.Head.Transform, lab.Helmet(n).Transform.Parent));
    }

    /// <summary>
    /// Each enemy arrow that sticks in the helmet counts once; this holds only because the arrow's handler
    /// runs before the helmet's and has re-tagged the arrow "Wall" by then.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_helmet_takes_as_many_arrows_as_its_strength_then_flies_off_and_bares_the_head(int strength)
    {
        using var lab = new WoundLab(WoundLab.Wearing(strength));
        var helmet = lab.Helmet(strength);
        var guard = helmet.GetComponent<Helmet_Behe>()!;

        for (var hit = 1; hit <= strength; hit++)
        {
            Assert.Same(lab.Head.Transform, helmet.Transform.Parent);
            Assert.Equal(Layers.Spent, lab.Head.Layer);
            Assert.False(lab.HeadCollider.Enabled);
            var arrow = lab.ShootHead(ArrowTemplates.Enemy);
            Assert.True(lab.Host.RunUntil(() => guard.helmetResist == hit, 60), $"arrow {hit} is counted");
            Assert.Equal(Tags.Wall, arrow.Tag);
            Assert.Same(helmet.Transform, arrow.Transform.Parent);
        }
        var knocked = lab.Host.GameTime;
        lab.Host.Frames(3);

        Assert.Equal(strength, guard.helmetResist);
        Assert.Null(helmet.Transform.Parent);
        Assert.Equal(BodyType.Dynamic, helmet.GetComponent<RigidBody>()!.BodyType);
        Assert.False(helmet.GetComponent<Collider>()!.IsTrigger);
        Assert.Equal(Layers.ExposedHead, lab.Head.Layer);
        Assert.True(lab.HeadCollider.Enabled);
        Assert.Equal(0, lab.Body.arrow);

        // Once the helmet has dropped clear, the next arrow strikes the head itself.
        lab.Host.RunSeconds(0.5);
        lab.ShootHead(ArrowTemplates.Enemy);
        Assert.True(lab.Host.RunUntil(() => lab.Body.arrow == 2, 60), "the bare head is hit");

        while (helmet.Exists) lab.Host.Frames(1);
        Assert.Equal(3.1, lab.Host.GameTime - knocked, 0.02);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_meteor_knocks_any_helmet_off_at_once_but_leaves_the_head_out_of_play(int strength)
    {
        using var lab = new WoundLab(WoundLab.Wearing(strength));
        var helmet = lab.Helmet(strength);

        // On the crown of the helmet, above the head.
        lab.Zone(Tags.MeteorRock, lab.Head.Transform.Position2 + new Vector2(0, 0.46f), 0.03f);
        lab.Host.Frames(2);

        Assert.Null(helmet.Transform.Parent);
        Assert.Equal(BodyType.Dynamic, helmet.GetComponent<RigidBody>()!.BodyType);
        Assert.Equal(0, helmet.GetComponent<Helmet_Behe>()!.helmetResist);
        Assert.True(lab.HeadCollider.Enabled);
        Assert.Equal(Layers.Spent, lab.Head.Layer);
        Assert.False(lab.Body.dead);
    }

    [Fact]
    public void An_event_horizon_bares_the_head_under_a_helmet_that_stays_on()
    {
        using var lab = new WoundLab(WoundLab.Wearing(2));
        var helmet = lab.Helmet(2);

        lab.Zone(Tags.HoleCore, lab.Head.Transform.Position2 + new Vector2(0, 0.46f), 0.03f);
        lab.Host.Frames(2);

        Assert.Equal(Layers.ExposedHead, lab.Head.Layer);
        Assert.True(lab.HeadCollider.Enabled);
        lab.Host.RunSeconds(4);
        Assert.True(helmet.Exists);
        Assert.Same(lab.Head.Transform, helmet.Transform.Parent);
        Assert.Equal(BodyType.Kinematic, helmet.GetComponent<RigidBody>()!.BodyType);
        Assert.True(helmet.GetComponent<Collider>()!.IsTrigger);
    }

    [Fact]
    public void At_the_death_the_helmet_is_pushed_up_once_a_frame_for_a_tenth_of_a_second_and_stays()
    {
        using var lab = new WoundLab(WoundLab.Wearing(3));
        var helmet = lab.Helmet(3);
        var rb = helmet.GetComponent<RigidBody>()!;
        // Alone in the air, so that each push shows in its speed and nothing else does.
        rb.GravityScale = 0;
        helmet.GetComponent<Collider>()!.Enabled = false;

        lab.Body.arrow = RelaseTheBody.HitsToKill;
        var pushes = 0;
        var rising = rb.Velocity.Y;
        for (var i = 0; i < 120; i++)
        {
            lab.Host.Frames(1);
            if (rb.Velocity.Y > rising + 1e-4f) pushes++;
            rising = rb.Velocity.Y;
        }

        Assert.True(lab.Body.dead);
        // The death frame and each frame of the tenth of a second after it, 1 + 12 at 120 frames a second.
        Assert.Equal(13, pushes);
        Assert.Equal(1, rb.Mass);
        Assert.Null(helmet.Transform.Parent);
        lab.Host.RunSeconds(5);
        Assert.True(helmet.Exists, "a helmet popped at the death stays");
    }
}
