/*
 * Draws each live particle as a capsule or circle, reading but never changing the first count
 * entries that Emit and Advance maintain.
 */
using System.Numerics;

namespace Ragbow.Platform;

public sealed partial class ParticleEmitter
{
    internal override bool Draws => true;

    internal override void Draw(DrawList list)
    {
        if (count == 0) return;
        // Local-space particles hold offsets from the object, so they follow its moves but not its
        // later turns.
        var origin = WorldSpace ? Vector2.Zero : Transform.Position2;
        for (var i = 0; i < count; i++)
        {
            ref readonly var p = ref particles[i];
            // A zero lifetime would divide by zero, so it takes the end look.
            var t = p.Life > 0 ? p.Age / p.Life : 1f;
            var color = StartColor.Lerp(EndColor, t);
            var size = StartSize + (EndSize - StartSize) * t;
            if (color.A == 0 || size <= 0) continue;
            var at = origin + p.Position;
            var paint = new Paint(color);
            var speed = p.Velocity.Length();
            if (Stretch && speed > 0)
            {
                var degrees = Degrees.FromRadians(MathF.Atan2(p.Velocity.Y, p.Velocity.X));
                // At speed 4 and the default 0.04 seconds, the streak adds 0.16 to size.
                list.Add(DrawItem.Capsule(new DrawPose(at, degrees, SortingOrder), size + speed * StretchSeconds, size, paint));
            }
            else
            {
                list.Add(DrawItem.Circle(new DrawPose(at, Order: SortingOrder), new Vector2(size / 2f, size / 2f), paint));
            }
        }
    }
}
