/*
 * Turns a move's eased curves into keyed animation tracks. A move is sampled at rising times: its
 * curves are read with At, the results are written into a copy of the rest pose, and each pose is
 * handed to Tracks, which lays all the samples down on a clip at the end. The table Pose.Animated
 * ties the steps together, since it decides which pieces a pose captures, which properties get
 * keys and how the key lists are indexed.
 */
using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>What the moves are written in: eased curves, poses of the animated pieces, and the clip's tracks.</summary>
internal static partial class PlayerMoves
{
    private enum Ease
    {
        Linear,
        In,
        Out,
        InOut,
    }

    /// <summary>
    /// HipX, HipY, FootX and FootY are offsets added to the rest position, and Lean is in degrees,
    /// negative tipping the upper body toward +X. Shadow multiplies the rest scale, so it starts
    /// from 1 where the others start from 0.
    /// </summary>
    private sealed record Move(double Duration, Curve HipX, Curve HipY, Curve Lean, Curve FootX, Curve FootY, Curve Shadow);

    /// <summary>Values at times from 0 on; each key says how the stretch leading to it eases.</summary>
    private sealed class Curve
    {
        /// <summary>
        /// Shared by several moves, and To changes the curve it is called on, so extending this one
        /// would alter them all.
        /// </summary>
        public static readonly Curve Zero = From(0);

        private readonly List<(double T, float V, Ease E)> keys = new();

        public static Curve From(double value)
        {
            var curve = new Curve();
            curve.keys.Add((0, (float)value, Ease.Linear));
            return curve;
        }

        /// <summary>
        /// Keys must be added in rising time order, because At takes the first one that is not
        /// before its time.
        /// </summary>
        public Curve To(double time, double value, Ease ease = Ease.InOut)
        {
            keys.Add((time, (float)value, ease));
            return this;
        }

        /// <summary>
        /// Past the last key the last value holds, and a lone key gives a constant. With keys (0,
        /// 0) and (0.16, 0.5, Out), time 0.08 gives u = 0.5, eased to 0.75, so the value is 0.375.
        /// </summary>
        public float At(double t)
        {
            for (var i = 1; i < keys.Count; i++)
            {
                if (t > keys[i].T) continue;
                var (t0, v0, _) = keys[i - 1];
                var (t1, v1, ease) = keys[i];
                var u = (float)((t - t0) / (t1 - t0));
                u = ease switch
                {
                    Ease.In => u * u,
                    Ease.Out => 1 - (1 - u) * (1 - u),
                    Ease.InOut => u * u * (3 - 2 * u),
                    _ => u,
                };
                return v0 + (v1 - v0) * u;
            }
            return keys[^1].V;
        }
    }

    private readonly record struct Local(Vector2 Position, float Rotation, Vector2 Scale);

    /// <summary>
    /// The animated pieces' local transforms, by name under the root. The head's and the arm's turns are left
    /// alone: their followers own them.
    /// </summary>
    private sealed class Pose : Dictionary<string, Local>
    {
        public static readonly (string Name, AnimatedProperty[] Properties)[] Animated =
        [
            ("Torso", [AnimatedProperty.PositionX, AnimatedProperty.PositionY, AnimatedProperty.Rotation]),
            ("Head", [AnimatedProperty.PositionX, AnimatedProperty.PositionY]),
            ("Bow arm", [AnimatedProperty.PositionX, AnimatedProperty.PositionY]),
            ("Thigh back", [AnimatedProperty.PositionX, AnimatedProperty.PositionY, AnimatedProperty.Rotation]),
            ("Shin back", [AnimatedProperty.PositionX, AnimatedProperty.PositionY, AnimatedProperty.Rotation]),
            ("Thigh front", [AnimatedProperty.PositionX, AnimatedProperty.PositionY, AnimatedProperty.Rotation]),
            ("Shin front", [AnimatedProperty.PositionX, AnimatedProperty.PositionY, AnimatedProperty.Rotation]),
            ("Shadow", [AnimatedProperty.ScaleX, AnimatedProperty.ScaleY]),
        ];

        public Pose(SceneObject root)
        {
            foreach (var (name, _) in Animated)
            {
                // Single throws unless exactly one direct child of the root has the name, so the
                // pieces must be in place before a pose is taken.
                var t = root.Transform.Children.Single(c => c.Object.Name == name);
                this[name] = new Local(new Vector2(t.LocalPosition.X, t.LocalPosition.Y), t.LocalRotation, t.LocalScale);
            }
        }

        private Pose(Pose from)
            : base(from)
        {
        }

        /// <summary>
        /// Local is a value type, so changing the copy leaves the rest pose intact for the next
        /// sample.
        /// </summary>
        public Pose Copy() => new(this);

        public void Move(string name, Vector2 position) => this[name] = this[name] with { Position = position };

        public void Turn(string name, float rotation) => this[name] = this[name] with { Rotation = rotation };

        public void Size(string name, Vector2 scale) => this[name] = this[name] with { Scale = scale };

        public static double Read(Local l, AnimatedProperty p) => p switch
        {
            AnimatedProperty.PositionX => l.Position.X,
            AnimatedProperty.PositionY => l.Position.Y,
            AnimatedProperty.Rotation => l.Rotation,
            AnimatedProperty.ScaleX => l.Scale.X,
            _ => l.Scale.Y,
        };
    }

    /// <summary>Keys gathered pose by pose, then laid down as the clip's tracks.</summary>
    private sealed class Tracks
    {
        /// <summary>
        /// Indexed like Pose.Animated, piece then property: keys[1][0] holds the head's PositionX.
        /// </summary>
        private readonly List<(double, double)>[][] keys = Array.ConvertAll(Pose.Animated, a => Array.ConvertAll(a.Properties, _ => new List<(double, double)>()));

        public void Add(double t, Pose pose)
        {
            for (var i = 0; i < Pose.Animated.Length; i++)
            {
                var (name, properties) = Pose.Animated[i];
                // Stores plain numbers, so the pose may change afterwards.
                for (var j = 0; j < properties.Length; j++) keys[i][j].Add((t, Pose.Read(pose[name], properties[j])));
            }
        }

        public AnimationClip Build(AnimationClip clip)
        {
            for (var i = 0; i < Pose.Animated.Length; i++)
            {
                var (name, properties) = Pose.Animated[i];
                for (var j = 0; j < properties.Length; j++) clip.Track(name, properties[j], keys[i][j].ToArray());
            }
            return clip;
        }
    }
}
