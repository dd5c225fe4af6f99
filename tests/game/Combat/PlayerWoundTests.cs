/*
 * Checks when a hit makes the player bleed and when it shows the struck body's effects. The hit
 * tests send an arrow, or a trigger that only carries an arrow's tag, at the head or the torso of
 * a WoundLab. They then run frames until Body.arrow rises, which is their signal that the hit has
 * landed, and only after that read the emitters and effects. A further test runs two seconds with
 * no hit at all.
 */
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class PlayerWoundTests
{
    private const float TorsoHeight = 1.95f;

    public enum By { EnemyArrow, TwoSidedArrow, EnemyTaggedTrigger }

    [Theory]
    [InlineData("Torso", 0, By.EnemyArrow, false)]
    [InlineData("Torso", 1, By.EnemyArrow, true)]
    [InlineData("Torso", 1, By.TwoSidedArrow, true)]
    // The head counts 2 before the arrow looks: a first head hit bleeds.
    [InlineData("Head", 0, By.EnemyArrow, true)]
    [InlineData("Head", 0, By.TwoSidedArrow, true)]
    // A piece struck by something tagged as an enemy arrow that is none: no arrow's check, no blood.
    [InlineData("Torso", 2, By.EnemyTaggedTrigger, false)]
    [InlineData("Head", 2, By.EnemyTaggedTrigger, false)]
    public void The_player_bleeds_only_from_an_arrows_check_once_two_hits_are_counted(string piece, int counted, By by, bool bleeds)
    {
        using var lab = new WoundLab();
        var target = piece == "Head" ? lab.Head : lab.Torso;
        var arteries = lab.Arteries;
        Assert.Equal(2, arteries.Count);
        // Stands for the hits taken earlier. A torso hit adds to it, so a start of 1 reaches the
        // two that blood needs, while a start of 0 does not.
        lab.Body.arrow = counted;

        // The trigger appears right on the piece and needs no flight. Its rows start at 2, so a
        // missing count cannot be the reason that no blood shows.
        if (by == By.EnemyTaggedTrigger) lab.Zone(Tags.En_Ar, target.Transform.Position2, 0.1f);
        else if (piece == "Head") lab.ShootHead(by == By.EnemyArrow ? ArrowTemplates.Enemy : ArrowTemplates.TwoSided);
        else lab.Shoot(by == By.EnemyArrow ? ArrowTemplates.Enemy : ArrowTemplates.TwoSided, TorsoHeight);
        Assert.True(lab.Host.RunUntil(() => lab.Body.arrow > counted, 60), "the piece counts the hit");
        lab.Host.Frames(1);

        Assert.Equal(bleeds, arteries[0].IsPlaying);
        Assert.Equal(bleeds, arteries[0].ParticleCount > 0);
        // The second emitter plays half a second after the first, so it must still be empty here
        // and may fill only during the run below.
        Assert.Equal(0, arteries[1].ParticleCount);
        lab.Host.RunSeconds(0.5);
        Assert.Equal(bleeds, arteries[1].ParticleCount > 0);
    }

    [Fact]
    public void No_blood_shows_on_the_player_before_a_hit()
    {
        using var lab = new WoundLab();

        lab.Host.RunSeconds(2);

        Assert.All(lab.Arteries, e =>
        {
            Assert.False(e.IsPlaying);
            Assert.Equal(0, e.ParticleCount);
        });
        var effects = lab.Torso.GetComponent<Black_DP>()!;
        Assert.False(effects.Black_Death_1!.ActiveSelf || effects.Black_Death_2!.ActiveSelf);
    }

    /// <summary>
    /// The piece re-tags an enemy arrow as it counts it; the struck body's effects show only because they
    /// look at the arrow first.
    /// </summary>
    [Theory]
    [InlineData(By.EnemyArrow, "Torso", true)]
    [InlineData(By.EnemyArrow, "Head", true)]
    [InlineData(By.TwoSidedArrow, "Torso", false)]
    public void An_enemy_arrow_shows_the_struck_bodys_effects(By by, string piece, bool shown)
    {
        using var lab = new WoundLab();
        var effects = lab.Torso.GetComponent<Black_DP>()!;
        var template = by == By.EnemyArrow ? ArrowTemplates.Enemy : ArrowTemplates.TwoSided;

        var arrow = piece == "Head" ? lab.ShootHead(template) : lab.Shoot(template, TorsoHeight);
        Assert.True(lab.Host.RunUntil(() => lab.Body.arrow > 0, 60));

        // The two-sided arrow loses its tag as well, so the tag left after the hit cannot tell
        // which arrow shows the effects.
        Assert.Equal(Tags.Untagged, arrow.Tag);
        Assert.Equal(shown, effects.Black_Death_1!.ActiveSelf);
        Assert.Equal(shown, effects.Black_Death_2!.ActiveSelf);
    }
}
