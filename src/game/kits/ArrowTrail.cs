using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// A faint streak behind a flying arrow, through where its tail was over the last moment of game time.
/// Drawn only: it keeps its own record of the tail and touches nothing else. A spent arrow drops it.
/// </summary>
internal sealed class ArrowTrail : Painter
{
    /// <summary>Game seconds the streak reaches back.</summary>
    public const double Reach = 0.1;

    private const int Samples = 12;
    private const float Width = 0.09f;

    /// <summary>The tail, in the arrow's own units.</summary>
    public Vector2 Tail;
    public Rgba Color = Rgba.White;
    public int Order;

    private readonly Vector2[] at = new Vector2[Samples];
    private readonly double[] when = new double[Samples];
    private int count;

    protected override void Paint(DrawList list)
    {
        if (Object.GetComponent<Collider>() is not { IsTrigger: true } || Object.GetComponent<RigidBody>() is not { BodyType: BodyType.Dynamic })
        {
            count = 0;
            return;
        }
        var now = Runtime.Clock.GameTime;
        Record(Transform.TransformPoint(Tail), now);
        for (var i = 1; i < count; i++)
        {
            // Newest last: the streak thins and fades toward its oldest end.
            var fresh = i / (float)(count - 1);
            var from = at[i - 1];
            var to = at[i];
            var d = to - from;
            var length = d.Length();
            if (length < 1e-4f) continue;
            var w = Width * (0.35f + 0.65f * fresh);
            var pose = new DrawPose((from + to) / 2, Angles.Of(d), Order);
            list.Add(DrawItem.Capsule(pose, length + w, w, new Paint(Color.WithAlpha(Color.A / 255f * fresh))));
        }
    }

    private void Record(Vector2 tail, double now)
    {
        if (count > 0 && when[count - 1] == now) at[count - 1] = tail;
        else
        {
            if (count == Samples) Shift(1);
            at[count] = tail;
            when[count] = now;
            count++;
        }
        var old = 0;
        while (old < count - 1 && now - when[old] > Reach) old++;
        Shift(old);
    }

    private void Shift(int by)
    {
        if (by == 0) return;
        Array.Copy(at, by, at, 0, count - by);
        Array.Copy(when, by, when, 0, count - by);
        count -= by;
    }
}
