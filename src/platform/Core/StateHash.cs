namespace Ragbow.Platform;

/// <summary>
/// A fingerprint of a run at this moment: every live object's pose and every body's velocity, bit for
/// bit. Two runs with the same fingerprint are, as far as anyone can see, in the same state.
/// </summary>
public static class StateHash
{
    public static ulong Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var hash = 14695981039346656037UL;
        void Mix(float value)
        {
            var bits = BitConverter.SingleToInt32Bits(value);
            for (var k = 0; k < 4; k++)
            {
                hash ^= (byte)(bits >> (8 * k));
                hash *= 1099511628211UL;
            }
        }
        foreach (var o in runtime.Objects)
        {
            var t = o.Transform;
            var p = t.Position;
            Mix(p.X);
            Mix(p.Y);
            Mix(p.Z);
            Mix(t.Rotation);
            Mix(t.LossyScale.X);
            Mix(t.LossyScale.Y);
            if (o.GetComponent<RigidBody>() is { } body)
            {
                Mix(body.Velocity.X);
                Mix(body.Velocity.Y);
                Mix(body.AngularVelocity);
            }
        }
        return hash;
    }
}
