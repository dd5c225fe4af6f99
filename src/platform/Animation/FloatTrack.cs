/*
 * Poses one number on a target: Keyframes.Locate picks the key, then Apply blends toward the next
 * and writes a single property. Position and scale keep the other axis, so an X track and a Y
 * track can drive the same object.
 */
using System.Numerics;

namespace Ragbow.Platform;

/// <summary>A number eased linearly between keys, held before the first and after the last.</summary>
internal sealed class FloatTrack(string path, AnimatedProperty property, Keyframe<float>[] keys) : AnimationTrack(path)
{
    public override void Apply(SceneObject target, double time)
    {
        var (i, toward) = Keyframes.Locate(keys, time);
        // Zero `toward` also covers the last key, where keys[i + 1] would be out of range. Keys
        // (0, 1) and (0.2, 1.2) at time 0.05 give 1 + 0.2 * 0.25 = 1.05.
        var v = toward == 0f ? keys[i].Value : keys[i].Value + (keys[i + 1].Value - keys[i].Value) * toward;
        var t = target.Transform;
        switch (property)
        {
            case AnimatedProperty.PositionX:
                t.LocalPosition = t.LocalPosition with { X = v };
                break;
            case AnimatedProperty.PositionY:
                t.LocalPosition = t.LocalPosition with { Y = v };
                break;
            case AnimatedProperty.Rotation:
                t.LocalRotation = v;
                break;
            case AnimatedProperty.ScaleX:
                t.LocalScale = new Vector2(v, t.LocalScale.Y);
                break;
            case AnimatedProperty.ScaleY:
                t.LocalScale = new Vector2(t.LocalScale.X, v);
                break;
            case AnimatedProperty.Alpha:
                // Reading the colour first keeps its other channels.
                if (Tint.TryGet(target, out var c)) Tint.Set(target, c.WithAlpha(v));
                break;
        }
    }
}
