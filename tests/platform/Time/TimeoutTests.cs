using Ragbow.Platform.Tests.Core;

namespace Ragbow.Platform.Tests.Time;

/// <summary>A timeout is a routine of one wait the scheduler keeps and reuses: it must end when, and in the
/// order, the iterator it stands for would.</summary>
public class TimeoutTests
{
    private readonly List<string> log = new();

    private static IEnumerator<Wait> Iterator(Wait wait, Action then)
    {
        yield return wait;
        then();
    }

    /// <summary>
    /// Plays a script of starts: "a" in every frame of the first two seconds (as the rules start a timeout
    /// in every frame a power-up lasts), "b" in every third frame of a later span, each "c" starting a "d"
    /// when it ends; the time scale drops to a quarter and to nothing on the way. Answers each end as
    /// "name#start@frame", in the order they ran.
    /// </summary>
    private (List<string> Ends, int Starts) Play(Func<float, Wait> waitOf, bool timeouts)
    {
        var ends = new List<string>();
        var starts = 0;
        Probe? probe = null;
        var rig = new Rig(rt => probe = rt.CreateObject("Holder").AddComponent(new Probe("P", log)));
        var rt = rig.Runtime;

        void Start(string name, float seconds, Action? more = null)
        {
            starts++;
            var tag = $"{name}#{rt.Clock.Frame}";
            void Then()
            {
                ends.Add($"{tag}@{rt.Clock.Frame}");
                more?.Invoke();
            }
            if (timeouts) rt.StartTimeout(probe!.Object, waitOf(seconds), Then);
            else rt.StartRoutine(probe!.Object, Iterator(waitOf(seconds), Then));
        }

        probe!.OnFrame = p =>
        {
            var f = rt.Clock.Frame;
            if (f < 240) Start("a", 0.5f);
            if (f is >= 100 and < 400 && f % 3 == 0) Start("b", 0.3f);
            if (f < 800 && f % 50 == 7) Start("c", 1f / 3, () => Start("d", 0.25f));
            if (f == 150) rt.Clock.Scale = 0.25f;
            if (f == 300) rt.Clock.Scale = 0;
            if (f == 330) rt.Clock.Scale = 1;
        };
        rig.Frames(900);
        return (ends, starts);
    }

    public static TheoryData<string> Kinds => ["scaled", "realtime", "next frame"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Timeouts_end_on_the_frames_and_in_the_order_their_iterators_do(string kind)
    {
        Func<float, Wait> waitOf = kind switch
        {
            "scaled" => Wait.Seconds,
            "realtime" => Wait.Realtime,
            _ => _ => Wait.NextFrame,
        };

        var iterators = Play(waitOf, timeouts: false);
        var timeouts = Play(waitOf, timeouts: true);

        // Every start ended, the d's started from a resumption among them.
        Assert.True(iterators.Starts > 300);
        Assert.Equal(iterators.Starts, iterators.Ends.Count);
        Assert.Equal(iterators.Ends, timeouts.Ends);
    }

    [Fact]
    public void A_stopped_timeout_or_one_whose_object_went_never_runs_and_its_reuse_runs_only_the_new_rule()
    {
        var rig = new Rig(_ => { });
        var rt = rig.Runtime;
        var holder = rt.CreateObject("Holder");
        var gone = rt.CreateObject("Gone");
        var ran = new List<string>();

        var stopped = rt.StartTimeout(holder, Wait.Seconds(0.1f), () => ran.Add("stopped"));
        rt.StartTimeout(gone, Wait.Seconds(0.1f), () => ran.Add("gone"));
        rt.StopRoutine(stopped);
        rt.DestroyImmediate(gone);
        rig.Frames(2);
        var next = rt.StartTimeout(holder, Wait.Seconds(0.1f), () => ran.Add("next"));
        var other = rt.StartTimeout(holder, Wait.Seconds(0.2f), () => ran.Add("other"));
        rt.StopRoutine(stopped);
        rig.Frames(12);

        Assert.Equal(["next"], ran);
        Assert.True(stopped.Finished);
        Assert.True(next.Finished);
        Assert.False(other.Finished);
        rig.Frames(12);
        Assert.Equal(["next", "other"], ran);
    }

    [Fact]
    public void Starting_timeouts_with_a_kept_rule_makes_nothing_once_the_first_have_run()
    {
        var rig = new Rig(_ => { });
        var rt = rig.Runtime;
        var holder = rt.CreateObject("Holder");
        var ended = 0;
        Action then = () => ended++;
        void StartMany()
        {
            for (var i = 0; i < 300; i++) rt.StartTimeout(holder, Wait.Seconds(0.05f), then);
        }
        StartMany();
        rig.Frames(7);

        var before = GC.GetAllocatedBytesForCurrentThread();
        StartMany();
        var made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        rig.Frames(7);
        Assert.Equal(600, ended);
    }

    [Fact]
    public void A_throwing_timeout_is_told_under_the_behaviour_whose_rule_it_ran_and_the_others_go_on()
    {
        var lines = new List<string>();
        var rt = new Runtime(new RuntimeOptions { LogSink = lines.Add });
        rt.Log.Enabled = false;
        var bomber = rt.CreateObject("Holder").AddComponent<Bomber>();
        var ended = false;

        rt.StartTimeout(bomber.Object, Wait.Seconds(0.1f), bomber.Boom);
        rt.StartTimeout(bomber.Object, Wait.Seconds(0.1f), () => ended = true);
        for (var i = 0; i < 13; i++) rt.Tick(1.0 / 120, new InputFrame());

        Assert.True(ended);
        var line = Assert.Single(lines);
        Assert.Contains("Bomber on 'Holder'", line, StringComparison.Ordinal);
        Assert.Contains("routine step", line, StringComparison.Ordinal);
    }

    private sealed class Bomber : Behaviour
    {
        public void Boom() => throw new InvalidOperationException($"rule broken on {Object.Name}");
    }
}
