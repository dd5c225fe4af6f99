/*
 * Drives a runtime with chosen frame lengths and checks the clock's scaled and unscaled times.
 * Each tick feeds both totals, but only game time follows the scale.
 */
namespace Ragbow.Platform.Tests.Core;

public class ClockTests
{
    /// <summary>
    /// The cap comes before the scale: a frame of 0.5 s at scale 0.25 is cut to 0.1 s and gives
    /// 0.025 s. Negative and NaN lengths count as zero, so time cannot run backwards or become
    /// undefined.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 120, 1f, 1.0 / 120, 1.0 / 120)]
    [InlineData(1.0 / 120, 0.5f, 1.0 / 120, 1.0 / 240)]
    [InlineData(1.0 / 120, 0f, 1.0 / 120, 0)]
    [InlineData(0.5, 1f, 0.1, 0.1)]
    [InlineData(0.5, 0.25f, 0.1, 0.025)]
    [InlineData(-1, 1f, 0, 0)]
    [InlineData(double.NaN, 1f, 0, 0)]
    public void Delta_is_the_capped_unscaled_frame_time_times_the_scale(double frame, float scale, double unscaled, double scaled)
    {
        var runtime = new Runtime();
        runtime.Clock.Scale = scale;

        runtime.Tick(frame, new InputFrame());

        Assert.Equal((float)unscaled, runtime.Clock.UnscaledDelta);
        Assert.Equal((float)scaled, runtime.Clock.Delta);
        Assert.Equal(scaled, runtime.Clock.GameTime, 12);
        Assert.Equal(unscaled, runtime.Clock.RealTime, 12);
    }

    [Fact]
    public void Game_time_keeps_its_precision_over_a_long_run()
    {
        var runtime = new Runtime();

        for (var i = 0; i < 120 * 600; i++) runtime.Tick(1.0 / 120, new InputFrame());

        // Nine decimals after 72000 additions demand a total held in double; float rounding would
        // already show.
        Assert.Equal(600.0, runtime.Clock.GameTime, 9);
        Assert.Equal(120 * 600, runtime.Clock.Frame);
    }

    [Fact]
    public void Game_time_stands_still_at_scale_zero_while_real_time_goes_on()
    {
        var runtime = new Runtime();
        runtime.Tick(1.0 / 120, new InputFrame());
        runtime.Clock.Scale = 0;

        for (var i = 0; i < 120; i++) runtime.Tick(1.0 / 120, new InputFrame());

        // Only the tick before the stop counts here, while real time has all 121.
        Assert.Equal(1.0 / 120, runtime.Clock.GameTime, 12);
        Assert.Equal(121.0 / 120, runtime.Clock.RealTime, 12);
    }

    [Theory]
    [InlineData(-0.1f)]
    [InlineData(float.NaN)]
    public void A_negative_or_undefined_scale_is_refused(float scale)
    {
        var clock = new Runtime().Clock;

        Assert.Throws<ArgumentOutOfRangeException>(() => clock.Scale = scale);
        // A refused value must leave the earlier scale in force.
        Assert.Equal(1f, clock.Scale);
    }
}
