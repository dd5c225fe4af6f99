/*
 * Checks the kill counter: the score it shows and stores, and the short animator pulse that marks
 * a new score. Tests set the kill count directly, step frames and read the text, the settings or
 * the "Scale" flag. PulseWatch steps the frames itself and counts how often the flag rises, so
 * frames that should be watched have to go through its Run.
 */
namespace Ragbow.Game.Tests;

public class CounterTests
{
    [Fact]
    public void The_stored_score_follows_the_kill_count_every_frame()
    {
        var lab = new EconomyLab();
        lab.Load(EconomyLab.Ground);
        var counter = lab.Counter;

        // The last value is lower than the one before, so the store must follow the count down as
        // well as up.
        foreach (var kills in new[] { 3, 7, 2 })
        {
            counter.Death = kills;
            lab.Frames(1);
            Assert.Equal(kills, lab.Prefs.GetInt(Keys.ScoreC));
            Assert.Equal(kills.ToString(System.Globalization.CultureInfo.InvariantCulture), EconomyLab.TextOf(counter));
        }
    }

    [Theory]
    [InlineData(false, Keys.ScoreC, Keys.ScoreC2, "2")]
    [InlineData(true, Keys.ScoreC2, Keys.ScoreC, "5")]
    public void Only_the_arenas_own_count_is_shown_and_stored(bool space, string own, string other, string shown)
    {
        var lab = new EconomyLab((Keys.ScoreC, 40), (Keys.ScoreC2, 40));
        lab.Load(space ? EconomyLab.Space : EconomyLab.Ground);
        lab.Counter.Death = 2;
        lab.Counter.Death2 = 5;

        lab.Frames(3);

        Assert.Equal(shown, EconomyLab.TextOf(lab.Counter));
        Assert.Equal(int.Parse(shown, System.Globalization.CultureInfo.InvariantCulture), lab.Prefs.GetInt(own));
        Assert.Equal(40, lab.Prefs.GetInt(other));
        // The value alone would not reveal a rewrite of the same 40, so the write log is checked
        // too.
        Assert.Equal(0, lab.Store.WritesOf(other));
    }

    [Fact]
    public void The_display_pulses_once_for_each_score_from_1_upward()
    {
        var lab = new EconomyLab();
        lab.Load(EconomyLab.Ground);
        var pulses = new PulseWatch(lab);

        pulses.Run(1);
        Assert.Equal(0, pulses.Count);
        for (var kills = 1; kills <= 4; kills++)
        {
            lab.Counter.Death = kills;
            // The wait outlasts the pulse, so the flag drops before the next kill; otherwise two
            // pulses would merge into one rise.
            pulses.Run(Seconds(Counter.PulseSeconds + 0.2));
            Assert.Equal(kills, pulses.Count);
            Assert.False(lab.ScoreAnimator.GetBool(Flags.Scale), "the pulse ends");
        }
        // s_catch holds the next score that will pulse: after scores 1 to 4 it waits for 5.
        Assert.Equal(5, lab.Counter.s_catch);
    }

    /// <summary>
    /// A pulse needs the score to equal s_catch exactly. After score 1 it waits for 2; the jump to
    /// 3 skips that value, so it stays at 2 and scores 4 to 6 pass without a pulse.
    /// </summary>
    [Fact]
    public void Two_kills_in_one_frame_end_the_pulses_for_the_run()
    {
        var lab = new EconomyLab();
        lab.Load(EconomyLab.Ground);
        var pulses = new PulseWatch(lab);
        lab.Counter.Death = 1;
        pulses.Run(Seconds(1));

        lab.Counter.Death = 3;
        pulses.Run(Seconds(1));
        for (var kills = 4; kills <= 6; kills++)
        {
            lab.Counter.Death = kills;
            pulses.Run(Seconds(1));
        }

        Assert.Equal(1, pulses.Count);
        Assert.Equal(2, lab.Counter.s_catch);
    }

    [Fact]
    public void The_flag_is_held_for_half_a_second()
    {
        var lab = new EconomyLab();
        lab.Load(EconomyLab.Ground);
        lab.Counter.Death = 1;
        lab.Frames(1);
        var setAt = lab.Runtime.Clock.GameTime;

        var held = 0;
        // The limit of 1000 frames makes a flag that never drops fail the test instead of hanging
        // it.
        while (lab.ScoreAnimator.GetBool(Flags.Scale) && held < 1000)
        {
            lab.Frames(1);
            held++;
        }

        Assert.Equal(Counter.PulseSeconds, lab.Runtime.Clock.GameTime - setAt, 1e-9);
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(1234567, "1234567")]
    [InlineData(-3, "-3")]
    [InlineData(int.MinValue, "-2147483648")]
    [InlineData(int.MaxValue, "2147483647")]
    public void The_score_shows_as_plain_decimal(int kills, string shown)
    {
        var lab = new EconomyLab();
        lab.Load(EconomyLab.Ground);
        lab.Counter.Death = kills;

        lab.Frames(1);

        Assert.Equal(shown, EconomyLab.TextOf(lab.Counter));
    }

    [Fact]
    public void A_copy_shows_what_the_score_display_shows()
    {
        var lab = new EconomyLab();
        lab.Load(EconomyLab.Ground);
        var copy = lab.Display(new ScoreCopy());
        lab.Counter.Death = 9;

        // The second frame lets the copy pick up the text even if it updates before the counter
        // does.
        lab.Frames(2);

        Assert.Equal("9", EconomyLab.TextOf(copy));
    }

    /// <summary>
    /// Rounds up, so a wait is never shorter than asked: 0.503 seconds is 60.36 frames and becomes
    /// 61.
    /// </summary>
    private static int Seconds(double s) => (int)Math.Ceiling(s / EconomyLab.FrameSeconds);

    /// <summary>Counts the frames in which the "Scale" flag went up.</summary>
    private sealed class PulseWatch(EconomyLab lab)
    {
        /// <summary>
        /// Kept between calls to Run, so a pulse that spans two calls is counted once.
        /// </summary>
        private bool was;

        public int Count { get; private set; }

        public void Run(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                lab.Frames(1);
                var now = lab.ScoreAnimator.GetBool(Flags.Scale);
                if (now && !was) Count++;
                was = now;
            }
        }
    }
}
