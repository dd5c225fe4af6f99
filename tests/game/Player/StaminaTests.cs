/*
 * Checks the stamina bar as a budget for shooting: what a shot's wait costs, when the bow locks
 * and comes free, how potions and levels change the value, and how the bar is drawn. Tests write
 * the value straight into the bar, step a StaminaLab with fire held or released, and read back the
 * bar, the shot count and the bow's two flags. Of those, stc is true while stamina lets the bow
 * shoot, and stop is true once the last shot's wait is over. The drain goes by frames and the
 * refill by time, so many tests run at both 60 and 120 frames a second. Where the refill would
 * blur an exact value, time is stopped first.
 */
using System.Numerics;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class StaminaTests
{
    private const double At60 = 1.0 / 60;
    private const double At120 = 1.0 / 120;

    /// <summary>
    /// A wait costs 0.008 in each of its frames while the refill gives back 0.1 a wait: 0.14 net at 60
    /// frames a second, 0.38 at 120, so a full bar of 1.0 locks in the sixth wait or in the third.
    /// </summary>
    [Theory]
    [InlineData(At60, 6)]
    [InlineData(At120, 3)]
    public void Continuous_fire_from_a_full_bar_locks_the_bow_during_a_shots_wait(double frame, int lockingShot)
    {
        using var lab = new StaminaLab(frame);
        Assert.Equal(1f, lab.Bar.CurrentS);

        // At 60 frames a second five waits leave 1 - 5 * 0.14 = 0.30, and the sixth crosses 0.2 on
        // its way to 0.16. At 120 two waits leave 0.24 and the third crosses.
        Assert.True(lab.HoldFire(() => !lab.Main.stc, maxFrames: 2000), "the bow locks");

        Assert.Equal(lockingShot, lab.Shots);
        Assert.False(lab.Main.stop, "it locks while that shot's wait runs");
        Assert.True(lab.Bar.CurrentS <= Stamina.Floor);

        // Held on, the touch looses nothing until the refill frees the bow, then at once.
        var lockedFrames = 0;
        // The count is checked before each step, so the shot loosed by the very step that frees
        // the bow ends the loop without tripping the check, and is counted below it.
        while (!lab.Main.stc && lockedFrames < 1000)
        {
            Assert.Equal(lockingShot, lab.Shots);
            lab.Step(fire: true);
            lockedFrames++;
        }
        Assert.True(lockedFrames > 1, "it stays locked a while");
        Assert.Equal(lockingShot + 1, lab.Shots);
    }

    /// <summary>
    /// The wait lasts half a second at either rate: 30 frames * 0.008 = 0.24, or 60 * 0.008 = 0.48.
    /// The time-based refill adds the same 0.1 to both.
    /// </summary>
    [Theory]
    [InlineData(At60, 30, 0.24f)]
    [InlineData(At120, 60, 0.48f)]
    public void A_shots_wait_drains_a_fixed_amount_in_each_of_its_frames(double frame, int waitFrames, float cost)
    {
        using var lab = new StaminaLab(frame, levels: Keys.D);
        // A value of 2 lies well below the 3.2 cap of this level and well above the lock, so
        // neither limit cuts into the sum checked at the end.
        lab.Bar.CurrentS = 2;
        lab.Step(fire: true);
        Assert.Equal(1, lab.Shots);
        // Read after the step that shoots, so that only the frames of the wait itself lie between
        // the two readings.
        var start = lab.Bar.CurrentS;

        var frames = 0;
        while (!lab.Main.stop)
        {
            lab.Step(fire: false);
            frames++;
        }

        Assert.Equal(waitFrames, frames);
        Assert.Equal(start - cost + 0.1f, lab.Bar.CurrentS, 1e-4f);
    }

    /// <summary>
    /// The limit itself counts as locked: 0.2 gives no shot, while 0.2001 gives one.
    /// </summary>
    [Theory]
    [InlineData(0.2f, false)]
    [InlineData(0.19f, false)]
    [InlineData(0f, false)]
    [InlineData(0.2001f, true)]
    [InlineData(1f, true)]
    public void The_bow_is_locked_at_or_below_0_2_and_free_above(float value, bool free)
    {
        using var lab = new StaminaLab();
        // With time running, the refill could lift 0.2 over the limit before the bow looks at it.
        lab.StopTime();
        lab.Bar.CurrentS = value;

        lab.Step(fire: true);

        Assert.Equal(free, lab.Main.stc);
        Assert.Equal(free ? 1 : 0, lab.Shots);
    }

    [Theory]
    [InlineData(At60)]
    [InlineData(At120)]
    public void A_locked_bow_is_free_as_soon_as_the_refill_takes_the_bar_above_0_2(double frame)
    {
        using var lab = new StaminaLab(frame);
        lab.Bar.CurrentS = 0.1f;
        var from = lab.Host.GameTime;

        // Fire is held throughout, so the first shot marks the moment the bow came free.
        Assert.True(lab.HoldFire(() => lab.Shots > 0, maxFrames: 200));

        // 0.1 to refill at 0.2 a second, whatever the frame rate.
        Assert.InRange(lab.Host.GameTime - from, 0.5 - 1.5 * frame, 0.5 + 1.5 * frame);
        Assert.True(lab.Main.stc);
    }

    /// <summary>
    /// From 0.3 a wait at 120 frames a second drains 0.48 and refills 0.1, which ends near -0.08.
    /// The value may stay negative until the next step, but the drawn bar stops at a width of 0.
    /// </summary>
    [Fact]
    public void A_drain_below_0_is_set_back_to_0_at_the_next_step()
    {
        using var lab = new StaminaLab(At120);
        lab.Bar.CurrentS = 0.3f;
        lab.Step(fire: true);
        var lowest = float.MaxValue;
        var narrowest = float.MaxValue;
        while (!lab.Main.stop)
        {
            lab.Step(fire: false);
            lowest = MathF.Min(lowest, lab.Bar.CurrentS);
            narrowest = MathF.Min(narrowest, lab.Handle.Transform.LocalScale.X);
        }
        Assert.True(lowest < 0, $"the drain takes it below 0 ({lowest})");
        Assert.Equal(0f, narrowest);

        lab.Step(fire: false);

        // The ratio is still 0 while the value already holds one frame's refill, (1/120) / 5 =
        // 0.0017: the step clamps and takes the ratio first, then refills.
        Assert.Equal(0f, lab.Bar.Ratio);
        Assert.Equal((float)At120 / 5, lab.Bar.CurrentS, 1e-6f);
    }

    [Fact]
    public void At_60_frames_a_second_one_wait_from_just_above_the_floor_does_not_empty_the_bar()
    {
        using var lab = new StaminaLab(At60);
        // The lowest value that still allows a shot is the worst case: 0.2001 - 0.24 + 0.1 =
        // 0.0601.
        lab.Bar.CurrentS = 0.2001f;
        lab.Step(fire: true);
        var lowest = float.MaxValue;
        while (!lab.Main.stop)
        {
            lab.Step(fire: false);
            lowest = MathF.Min(lowest, lab.Bar.CurrentS);
        }

        // 0.24 drained and 0.1 refilled: it bottoms out near 0.06, and the bow stays locked until the refill.
        Assert.InRange(lowest, 0.06f, 0.07f);
    }

    [Fact]
    public void A_potion_at_a_full_bar_changes_nothing_and_ends_at_once()
    {
        using var lab = new StaminaLab();
        lab.Bar.up = true;
        lab.Step(fire: false);

        Assert.Equal(1f, lab.Bar.CurrentS);
        Assert.False(lab.Bar.up);
        // A further second shows that no part of the potion is held back and paid out later.
        lab.Host.RunSeconds(1);
        Assert.Equal(1f, lab.Bar.CurrentS);
        Assert.Equal(1f, lab.Handle.Transform.LocalScale.X);
    }

    [Theory]
    [InlineData(At60)]
    [InlineData(At120)]
    public void A_potion_on_a_low_bar_refills_about_2_in_half_a_second(double frame)
    {
        // The top level gives room for the whole potion: 0.5 + 2.1 = 2.6 stays under 3.2, whereas
        // the base cap of 1 would cut it off.
        using var lab = new StaminaLab(frame, levels: Keys.D);
        lab.Bar.CurrentS = 0.5f;
        lab.Bar.up = true;
        var from = lab.Host.GameTime;

        // The potion clears its own flag when its half second is over, which makes the flag usable
        // as the end mark. Frames are whole, so it can run over by a little but not end early.
        Assert.True(lab.Host.RunUntil(() => !lab.Bar.up, maxFrames: 200));

        Assert.InRange(lab.Host.GameTime - from, 0.5, 0.5 + 1.5 * frame);
        // 4 a second for its half second, and the slow refill of 0.2 a second beside it.
        Assert.InRange(lab.Bar.CurrentS - 0.5f, 2.1f, 2.1f + 5 * (float)frame);
    }

    [Theory]
    [InlineData(null, Stamina.BaseCap)]
    [InlineData(Keys.A, 1.5f)]
    [InlineData(Keys.B, 2f)]
    [InlineData(Keys.C, 2.5f)]
    [InlineData(Keys.D, 3.2f)]
    public void The_level_in_use_sets_the_start_and_the_bar_never_refills_above_it(string? level, float cap)
    {
        using var lab = new StaminaLab(levels: level == null ? [] : [level]);
        Assert.Equal(cap, lab.Bar.CurrentS);

        // Three shots mean two full waits, which at 120 frames a second take 2 * 0.38 = 0.76,
        // enough for the check below. They also fit the smallest bar, which still has 0.24 left
        // for the third shot.
        lab.HoldFire(() => lab.Shots == 3, maxFrames: 600);
        Assert.True(lab.Bar.CurrentS < cap - 0.5f, "the shots drained it");
        var highest = 0f;
        // Runs for the time a refill from empty takes at 0.2 a second, plus one second: 6 seconds
        // for a cap of 1 and 17 for 3.2. The extra second lets the bar settle on its cap.
        for (var i = 0; i < (int)((cap / 0.2f + 1) / lab.Frame); i++)
        {
            lab.Step(fire: false);
            highest = MathF.Max(highest, lab.Bar.CurrentS);
        }

        // A frame's refill can pass the cap; the next step sets it back.
        Assert.InRange(highest, cap, cap + (float)lab.Frame / 5);
        Assert.Equal(cap, lab.Bar.CurrentS);
        Assert.Equal(cap, lab.Handle.Transform.LocalScale.X);
    }

    /// <summary>
    /// Levels do not add up: A with D starts at 3.2, the same as D alone.
    /// </summary>
    [Theory]
    [InlineData(new[] { Keys.A, Keys.B }, 2f)]
    [InlineData(new[] { Keys.B, Keys.C }, 2.5f)]
    [InlineData(new[] { Keys.C, Keys.D }, 3.2f)]
    [InlineData(new[] { Keys.A, Keys.D }, 3.2f)]
    public void Of_several_levels_marked_in_use_the_highest_sets_the_start(string[] levels, float start)
    {
        // The opening is kept, because the start value has to be in place before the bar is
        // switched on.
        using var lab = new StaminaLab(pastOpening: false, levels: levels);
        Assert.Equal(start, lab.Bar.CurrentS);
        Assert.False(lab.Bar.S, "idle until it is switched on");
    }

    /// <summary>
    /// The length is the value divided by MaxStamina, not by the level's cap, and not below 0: 0.5
    /// of 2 gives 0.25, and -0.3 gives 0. With a MaxStamina of 1 a higher level therefore draws a
    /// bar longer than 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, 0.5f)]
    [InlineData(1, 0.8f, 0.8f)]
    [InlineData(2, 0.5f, 0.25f)]
    [InlineData(1, -0.3f, 0f)]
    public void The_bar_is_its_object_stretched_to_the_value_a_step_later(int max, float value, float length)
    {
        using var lab = new StaminaLab();
        lab.StopTime();
        lab.Bar.MaxStamina = max;
        lab.Bar.CurrentS = value;

        lab.Step(fire: false);
        // The first step still shows the old full length, because the stretch uses the ratio from
        // the step before. Only the X scale follows the value; Y stays at 0.6.
        Assert.Equal(new Vector2(1, 0.6f), lab.Handle.Transform.LocalScale);
        lab.Step(fire: false);

        Assert.Equal(new Vector2(length, 0.6f), lab.Handle.Transform.LocalScale);
        var fill = lab.Handle.GetComponent<Image>()!;
        Assert.Equal(length * StaminaBar.UnitWidth, fill.Rect.Size.X, 1e-3f);
    }

    [Fact]
    public void An_idle_bar_neither_drains_nor_refills_but_takes_a_potion()
    {
        using var lab = new StaminaLab();
        // The object that carries OpenStam is put out of action first, so that it takes no part
        // while the bar is held idle.
        lab.Runtime.Objects.Single(o => o.GetComponent<OpenStam>() != null).SetActive(false);
        lab.Bar.S = false;
        lab.Bar.CurrentS = 0.5f;

        lab.Step(fire: true);
        // 0.6 seconds outlasts both the half second of a shot's wait and, below, that of a potion.
        lab.Host.RunSeconds(0.6);
        Assert.Equal(0.5f, lab.Bar.CurrentS);
        Assert.True(lab.Main.stc);

        lab.Bar.up = true;
        lab.Host.RunSeconds(0.6);
        // The potion alone gives 0.5 + 2 = 2.5. The slow refill's 0.1 is missing, and the base cap
        // of 1 does not cut the value while the bar is idle.
        Assert.InRange(lab.Bar.CurrentS, 2.4f, 2.6f);
    }

    [Fact]
    public void At_the_death_the_bar_goes_and_the_gate_keeps_its_last_value()
    {
        using var lab = new StaminaLab();
        // At 0.15 the bow is locked and only 0.05 short of the limit, a quarter second of refill.
        // Any refill in the three seconds after the death would therefore show.
        lab.Bar.CurrentS = 0.15f;
        lab.Step(fire: false);
        Assert.False(lab.Main.stc);
        var panel = lab.Ui<Image>("Stamina panel");

        // Sets the hit count straight to the deadly number; the body itself then marks the death
        // within a few frames.
        lab.Body.arrow = RelaseTheBody.HitsToKill;
        Assert.True(lab.Host.RunUntil(() => lab.Body.dead, maxFrames: 10));
        lab.Step(fire: false);

        Assert.False(lab.Handle.ActiveSelf);
        Assert.False(panel.IsShown);
        var left = lab.Bar.CurrentS;
        lab.Host.RunSeconds(3);
        Assert.False(lab.Main.stc, "the refill would have freed it in a quarter second");
        Assert.Equal(left, lab.Bar.CurrentS);
    }

    /// <summary>
    /// The three values stand for the three looks: 0.5 is low but still shoots, and 0.15 is under
    /// the lock at 0.2. Unlike the length, the colour is right after a single step.
    /// </summary>
    [Theory]
    [InlineData(1f, "full", false)]
    [InlineData(0.5f, "low", false)]
    [InlineData(0.15f, "locked", true)]
    public void The_fill_turns_amber_when_low_and_red_with_a_padlock_when_the_bow_is_locked(float value, string look, bool padlock)
    {
        using var lab = new StaminaLab();
        lab.StopTime();
        lab.Bar.CurrentS = value;
        lab.Step(fire: false);

        var expected = look switch { "full" => StaminaBar.Full, "low" => StaminaBar.Low, _ => StaminaBar.Locked };
        Assert.Equal(expected, lab.Handle.GetComponent<Image>()!.Color);
        Assert.Equal(padlock, lab.Ui<Image>("Padlock").IsShown);
        Assert.Equal(!padlock, lab.Ui<Image>("Bolt").IsShown);
    }

    /// <summary>
    /// Run with no level and with the top one, since the fill's width grows with the cap and 3.2 is
    /// the longest bar that has to fit.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(Keys.D)]
    public void The_bar_sits_clear_of_the_hud_the_controls_the_player_and_the_archers(string? level)
    {
        using var lab = new StaminaLab(levels: level == null ? [] : [level]);
        var panelObject = lab.Runtime.Objects.Single(o => o.Name == "Stamina panel");
        var ui = lab.Runtime.Objects.Select(o => o.GetComponent<UiElement>()).OfType<UiElement>()
            .Where(e => e.IsShown && e is not Button { Visible: false }).ToList();
        // The fill is added by its own test because it need not hang under the panel object. The
        // panel counts as its own descendant, so it is among the five.
        var mine = ui.Where(e => e.Object == lab.Handle || IsUnder(e.Object, panelObject)).ToList();
        var others = ui.Except(mine).ToList();
        var panel = panelObject.GetComponent<Image>()!;
        var track = lab.Ui<Image>("Stamina track");
        var fill = lab.Handle.GetComponent<Image>()!;
        var screen = new UiRect(default, new(Camera.ReferenceWidth, Camera.ReferenceHeight));
        var camera = lab.Runtime.Camera;
        var headAt = lab.Host.PointAt(lab.Head);
        // Turns a radius of 0.45 world units into pixels, as the head is compared with interface
        // rectangles. The square around that circle is a little larger than the head, which keeps
        // the check strict.
        var headRadius = 0.45f * camera.PixelsPerUnit;
        var head = new UiRect(headAt - new Vector2(headRadius), new Vector2(2 * headRadius));
        // Enemies and pickups appear from x -2 on; a body reaches about half a unit to either side.
        var archersFrom = camera.WorldToScreen(new Vector2(-2.5f, 0)).X;

        Assert.Equal(5, mine.Count);
        Assert.Contains(fill, mine);
        Assert.True(Inside(fill.Rect, track.Rect), "a full fill lies in its track");
        Assert.Equal(lab.Bar.Cap * StaminaBar.UnitWidth, fill.Rect.Size.X, 1e-3f);
        foreach (var e in mine)
        {
            Assert.True(Inside(e.Rect, screen), $"{e.Object.Name} is on screen");
            Assert.True(Inside(e.Rect, panel.Rect), $"{e.Object.Name} is on its panel");
            Assert.False(Overlap(e.Rect, head), $"{e.Object.Name} leaves the head clear");
            Assert.True(e.Rect.Max.X < archersFrom, $"{e.Object.Name} stays left of the archers");
            foreach (var other in others) Assert.False(Overlap(e.Rect, other.Rect), $"{e.Object.Name} leaves {other.Object.Name} clear");
        }
    }

    /// <summary>
    /// Walks up the parents starting with the object itself, so an object counts as being under
    /// itself.
    /// </summary>
    private static bool IsUnder(SceneObject obj, SceneObject root)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
            if (t.Object == root) return true;
        return false;
    }

    /// <summary>
    /// Strict comparisons: rectangles that only share an edge do not overlap.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>
    /// Shared edges count as inside, so a full fill may reach the very end of its track.
    /// </summary>
    private static bool Inside(UiRect inner, UiRect outer) =>
        inner.Min.X >= outer.Min.X && inner.Min.Y >= outer.Min.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;
}
