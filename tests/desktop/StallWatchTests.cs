/*
 * Checks the rule by which StallWatch takes a device for stalled: a voice that was started and not
 * reported as left is overdue once its clip length plus the grace has passed. The tests pass the
 * time in themselves, so nothing waits.
 */
namespace Ragbow.Desktop.Tests;

public class StallWatchTests
{
    [Theory]
    [InlineData(0.5, 2.4, false)] // still within the clip and its grace
    [InlineData(0.5, 2.5, false)] // exactly at the end of the grace
    [InlineData(0.5, 2.6, true)] // past it: the device took nothing
    [InlineData(30, 31.9, false)] // a long clip (the music) is given its whole length
    [InlineData(30, 32.1, true)]
    public void A_voice_still_playing_after_its_clip_and_the_grace_gives_the_device_away(double clip, double now, bool stalled)
    {
        var watch = new StallWatch<string>(graceSeconds: 2);
        watch.Started("shot", clip, now: 0);
        Assert.Equal(stalled, watch.Stalled(now));
    }

    [Fact]
    public void A_voice_started_over_counts_from_its_new_start()
    {
        var watch = new StallWatch<string>(2);
        watch.Started("loop", 1, now: 0);
        watch.Started("loop", 1, now: 2.9);
        // The second start is due at 2.9 + 1 + 2 = 5.9; the first would have been overdue from 3.
        Assert.False(watch.Stalled(5.8));
        Assert.True(watch.Stalled(6.0));
    }

    [Fact]
    public void A_paused_or_ended_voice_is_never_overdue_until_it_plays_again()
    {
        var watch = new StallWatch<string>(2);
        watch.Started("music", 1, now: 0);
        watch.Started("shot", 1, now: 0);
        watch.Left("music");
        watch.Left("shot");
        Assert.False(watch.Stalled(100));
        watch.Started("music", 1, now: 100);
        // Due at 100 + 1 + 2 = 103.
        Assert.True(watch.Stalled(103.5));
    }

    [Fact]
    public void One_overdue_voice_among_fresh_ones_is_enough()
    {
        var watch = new StallWatch<int>(2);
        watch.Started(1, 0.2, now: 0);
        for (var v = 2; v < 6; v++) watch.Started(v, 0.2, now: 3);
        // Voice 1 was due at 2.2, the others not before 5.2, so it alone decides both answers.
        Assert.True(watch.Stalled(3.1));
        watch.Left(1);
        Assert.False(watch.Stalled(3.1));
    }
}
