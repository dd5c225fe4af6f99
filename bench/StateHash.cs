using Ragbow.Platform;

namespace Ragbow.Bench;

/// <summary>
/// A fingerprint of a scene after a fixed number of frames: every live object's pose and every body's
/// velocity, bit for bit. An optimisation that changes it has changed what the game does.
/// </summary>
internal static class StateHash
{
    public static ulong Run(IScenario scenario, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            scenario.Prepare();
            scenario.Frame();
        }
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
        foreach (var o in scenario.Runtime.Objects)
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
