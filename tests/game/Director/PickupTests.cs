/*
 * Checks the life of a pickup: it expires at the end of its lifetime or is collected by the
 * player's arrow, and either way raises its flag on the director to ask for the next. What differs
 * between the six kinds stands in one table, so most tests run once per name and look up their row
 * with Of. They build a lab with an empty stamina bar, place the pickup at one fixed point and
 * shoot at that same point. Flags and effects are read from the live lab, mostly once the pickup
 * is gone. Limits given in frames count 120 to the second.
 */
using System.Numerics;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class PickupTests
{
    private static readonly Vector2 At = new(3, 2);

    /// <summary>The six ground kinds: template, lifetime, the director flag each raises, its sound and its effect.</summary>
    private sealed record Kind(Template Template, double Lifetime, Func<Wall_C, bool> Flag, string Sound, Func<PowerUpLab, bool> Given);

    /// <summary>
    /// MBowGem, MB_1 and MB_2 share sound and effect, so only their director flags tell them apart.
    /// Any name not listed falls to the last row, CircleGem, so a misspelt name would test the
    /// shell without a complaint.
    /// </summary>
    private static Kind Of(string name) => name switch
    {
        "BowGem" => new(PickupTemplates.BowGem, 4, static w => w.d, Tags.S_PowerUp, static l => l.Multi.MultiTaken),
        "MBowGem" => new(PickupTemplates.MBowGem, 4, static w => w.e, Tags.S_Red, static l => l.Multi.DoubleTaken),
        "MB_1" => new(PickupTemplates.MB_1, 4, static w => w.f, Tags.S_Red, static l => l.Multi.DoubleTaken),
        "MB_2" => new(PickupTemplates.MB_2, 4, static w => w.g, Tags.S_Red, static l => l.Multi.DoubleTaken),
        "S_Potion" => new(PickupTemplates.S_Potion, 4, static w => w.c, Tags.Gem, static l => l.Stamina.up),
        _ => new(PickupTemplates.CircleGem, 5, static w => w.s, Tags.S_Shell,
            static l => l.Body.SC && l.Host.FindWithTag(Tags.Circle)!.GetComponent<Animator>()!.GetBool(Flags.Circled)),
    };

    /// <summary>
    /// Plain names instead of Kind rows, because a public test method cannot take a parameter of a
    /// private type.
    /// </summary>
    public static TheoryData<string> Kinds => new() { "BowGem", "MBowGem", "MB_1", "MB_2", "S_Potion", "CircleGem" };

    /// <summary>
    /// The sounds of all six kinds together, so a test for silence also catches a pickup that plays
    /// another kind's sound.
    /// </summary>
    private static readonly string[] PickupSounds = [Tags.S_PowerUp, Tags.S_Red, Tags.Gem, Tags.S_Shell];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Uncollected_it_vanishes_silently_at_the_end_of_its_lifetime_and_asks_for_the_next(string name)
    {
        var kind = Of(name);
        using var lab = Lab();
        var made = lab.Host.GameTime;
        var pickup = lab.Place(kind.Template, At);

        // 720 frames leave a second to spare over the longest lifetime, 5 s.
        Assert.True(lab.Host.RunUntil(() => !pickup.Exists, 6 * 120));
        // Half a frame either way allows only one frame: a lifetime of 4 s must end on the 480th.
        Assert.InRange(lab.Host.GameTime - made, kind.Lifetime - 0.5 / 120, kind.Lifetime + 0.5 / 120);
        Assert.True(kind.Flag(lab.Wall));
        Assert.False(kind.Given(lab));
        Assert.Empty(PickupSounds.SelectMany(lab.SoundsFrom));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Before_it_goes_it_shows_its_end_without_moving_its_flag(string name)
    {
        var kind = Of(name);
        using var lab = Lab();
        var made = lab.Host.GameTime;
        var pickup = lab.Place(kind.Template, At);
        var look = pickup.GetComponentInChildren<Animator>()!;

        // Stops 0.2 s before the end, at 3.8 s or, for CircleGem, 4.8 s. The expiry look must be
        // showing by then, while the flag must still be down, or the director would start its next
        // wait too early.
        lab.Host.RunSeconds(kind.Lifetime - 0.2);
        Assert.Equal(Pickup.ExpireState, look.CurrentState);
        Assert.True(pickup.Exists);
        Assert.False(kind.Flag(lab.Wall), $"raised {lab.Host.GameTime - made:0.000} s after it was made");
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_players_arrow_collects_it_its_effect_its_sound_its_flag_and_a_pop_where_it_was(string name)
    {
        var kind = Of(name);
        using var lab = Lab();
        var pickup = lab.Place(kind.Template, At);
        lab.Host.RunSeconds(1);

        var arrow = lab.ShootAt(ArrowTemplates.Player, At);
        Assert.True(lab.Host.RunUntil(() => !pickup.Exists, 30));

        // Read as soon as the pickup is gone, since the potion's effect shows only while the
        // refill runs.
        Assert.True(kind.Given(lab));
        Assert.True(kind.Flag(lab.Wall));
        Assert.Single(lab.SoundsFrom(kind.Sound));
        // 0.1 s later the arrow must be more than one unit past the pickup, beyond x = 4, so
        // collecting neither destroys nor stops it.
        lab.Host.Frames(12);
        Assert.True(arrow.Exists && arrow.Transform.Position.X > At.X + 1, "the arrow flies on");
        var pop = lab.Runtime.FindAll<ParticleEmitter>().Where(e => e.Object.Name == Pickup.PopName && e.Object.ActiveInHierarchy).ToList();
        // Exactly one active pop may exist; a second one or none fails here.
        var shown = Assert.Single(pop);
        Assert.True(Vector2.Distance(shown.Object.Transform.Position2, At) < 0.01f);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Only_the_players_arrow_collects_and_not_while_the_player_is_dead(string name)
    {
        var kind = Of(name);
        using var lab = Lab();
        var made = lab.Host.GameTime;
        var pickup = lab.Place(kind.Template, At);

        lab.ShootAt(ArrowTemplates.Enemy, At);
        // The two half seconds of this test end at 1 s, well inside the shortest lifetime, so the
        // pickup cannot have expired by itself when its existence is checked.
        lab.Host.RunSeconds(0.5);
        Assert.True(pickup.Exists, "an enemy's arrow passes through");

        lab.Body.dead = true;
        lab.ShootAt(ArrowTemplates.Player, At);
        lab.Host.RunSeconds(0.5);
        Assert.True(pickup.Exists, "a dead player's arrow passes through");
        Assert.False(kind.Flag(lab.Wall));
        Assert.False(kind.Given(lab));

        Assert.True(lab.Host.RunUntil(() => !pickup.Exists, 6 * 120));
        // Measured from the making of the pickup: the two arrows that passed through must not have
        // shortened or restarted its lifetime.
        Assert.InRange(lab.Host.GameTime - made, kind.Lifetime - 0.5 / 120, kind.Lifetime + 0.5 / 120);
        Assert.True(kind.Flag(lab.Wall));
        Assert.Empty(PickupSounds.SelectMany(lab.SoundsFrom));
    }

    [Theory]
    [InlineData("BowGem")]
    [InlineData("MBowGem")]
    [InlineData("S_Potion")]
    [InlineData("CircleGem")]
    public void Marked_permanent_it_waits_for_an_arrow_however_long_it_takes(string name)
    {
        var kind = Of(name);
        using var lab = Lab();
        var pickup = lab.Place(kind.Template, At, MarkPermanent);

        // Four times the longest lifetime.
        lab.Host.RunSeconds(20);
        Assert.True(pickup.Exists);
        Assert.False(kind.Flag(lab.Wall));

        // Emptied again just before the shot, because 20 s have passed since Lab did it and the
        // potion's effect is only seen while a refill runs.
        lab.Stamina.CurrentS = 0;
        lab.ShootAt(ArrowTemplates.Player, At);
        Assert.True(lab.Host.RunUntil(() => !pickup.Exists, 30));
        Assert.True(kind.Given(lab));
    }

    [Theory]
    [InlineData("MB_1")]
    [InlineData("MB_2")]
    public void The_double_bow_twins_cannot_be_made_permanent(string name)
    {
        // They have no mark: the tutorial never uses them.
        var type = Of(name).Template == PickupTemplates.MB_1 ? typeof(MB_1) : typeof(MB_2);
        // GetField with only a name finds public fields, so null means there is no public SC to
        // set. MarkPermanent leaves these two types out for the same reason.
        Assert.Null(type.GetField("SC"));
    }

    [Fact]
    public void A_potion_made_after_the_death_refills_nothing_but_still_asks_for_the_next()
    {
        using var lab = Lab();
        lab.Body.dead = true;
        var potion = lab.Place(PickupTemplates.S_Potion, At);
        // The potion takes its stamina reference when it is made; made while the player is dead,
        // it keeps none.
        Assert.Null(potion.GetComponent<S_Potion>()!.stamina);

        // The player must live again for the arrow to collect at all. The reference stays null
        // even so, which is why the flag goes up below but no refill starts.
        lab.Body.dead = false;
        lab.ShootAt(ArrowTemplates.Player, At);
        Assert.True(lab.Host.RunUntil(() => !potion.Exists, 30));

        Assert.True(lab.Wall.c);
        Assert.False(lab.Stamina.up);
    }

    [Fact]
    public void The_shell_it_raises_shows_around_the_player_for_5_s()
    {
        using var lab = Lab();
        var shell = lab.Host.FindWithTag(Tags.Circle)!;
        // The tagged shell object has a single child, and it is this child that is switched on and
        // off.
        var look = shell.Transform.Children.Single().Object;
        var gem = lab.Place(PickupTemplates.CircleGem, At);
        lab.ShootAt(ArrowTemplates.Player, At);
        Assert.True(lab.Host.RunUntil(() => !gem.Exists, 30));
        var taken = lab.Host.GameTime;

        // Two frames are allowed for the shell to appear. Without this check, the wait for it to
        // vanish could end at once on a shell that never showed.
        lab.Host.Frames(2);
        Assert.True(look.ActiveInHierarchy);
        Assert.True(lab.Host.RunUntil(() => !look.ActiveInHierarchy, 6 * 120));
        Assert.InRange(lab.Host.GameTime - taken, 4.9, 5.2);
    }

    /// <summary>The lab with an empty stamina bar, so that a potion's refill lasts long enough to be seen.</summary>
    private static PowerUpLab Lab()
    {
        // Each caller owns the lab it gets and disposes it with using.
        var lab = new PowerUpLab();
        lab.Stamina.CurrentS = 0;
        return lab;
    }

    private static void MarkPermanent(SceneObject pickup)
    {
        // Tries each type that has a mark and skips those the object does not carry. A pickup with
        // none of them stays unmarked without an error and would expire during the 20 s of the
        // test, so a new kind with a mark needs its own line here.
        if (pickup.GetComponent<BowGem>() is { } bow) bow.SC = true;
        if (pickup.GetComponent<MBowGem>() is { } red) red.SC = true;
        if (pickup.GetComponent<S_Potion>() is { } potion) potion.SC = true;
        if (pickup.GetComponent<CircA>() is { } shell) shell.SC = true;
    }
}
