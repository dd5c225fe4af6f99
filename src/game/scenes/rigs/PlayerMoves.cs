using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>A leg as the rig builds it: the hip, the two bone lengths and where the foot rests.</summary>
internal readonly record struct LegChain(string Side, Vector2 Hip, float Thigh, float Shin, Vector2 Foot);

/// <summary>
/// The player's own animator: breathing while the archer stands, a settle into the stance as the run
/// starts, the jump and the duck. The dodges move the living pieces, which are kinematic and follow their
/// transforms, so their colliders leave the arrow's path. Each move is a few eased curves (hips, lean of
/// the upper body, feet) that a two-bone reach turns into poses, so the legs stay jointed.
/// </summary>
internal static partial class PlayerMoves
{
    public const string StandState = "Stand";
    public const string ReadyState = "Ready";
    public const string JumpState = "Jump";
    public const string BendState = "Bend";

    /// <summary>When the jump's feet are back on the floor.</summary>
    public const double Landing = 0.84;

    private const double SampleStep = 1.0 / 60;

    private static readonly string[] UpperBody = ["Torso", "Head", "Bow arm"];

    /// <summary>Crouch, spring, hang with the knees tucked, fall and land: the feet rise past the chest's height.</summary>
    private static readonly Move Jump = new(Seconds(Redeye.JumpSeconds),
        HipX: Curve.From(0).To(0.09, -0.06).To(0.2, 0.04).To(Landing, 0).To(0.91, -0.05).To(1, 0),
        HipY: Curve.From(0).To(0.09, -0.3).To(0.14, 0.35, Ease.In).To(0.3, 2.45, Ease.Out).To(0.5, 2.6).To(0.66, 2.4).To(Landing, 0, Ease.In).To(0.91, -0.25, Ease.Out).To(1, 0),
        Lean: Curve.From(0).To(0.09, -14).To(0.16, -3).To(0.5, -7).To(0.8, -3).To(0.91, -12, Ease.Out).To(1, 0),
        FootX: Curve.From(0).To(0.13, 0).To(0.3, 0.06).To(0.66, 0.06).To(Landing, 0),
        FootY: Curve.From(0).To(0.13, 0).To(0.2, 1.9, Ease.Linear).To(0.3, 3.0, Ease.Out).To(0.5, 3.15).To(0.66, 2.95).To(0.76, 1.8, Ease.In).To(Landing, 0, Ease.In),
        Shadow: Curve.From(1).To(0.09, 1.06).To(0.3, 0.5, Ease.Out).To(0.66, 0.52).To(Landing, 1, Ease.In).To(0.91, 1.08).To(1, 1));

    /// <summary>
    /// A dive forward onto both knees, folded over them, then up again. Forward and down, not back: an
    /// arrow aimed at the chest keeps falling past it, so behind the chest its line runs low, through a
    /// body leaned back; a body that drops in front of the chest goes under the line wherever it runs.
    /// </summary>
    private static readonly Move Bend = new(Seconds(Redeye.BendSeconds),
        HipX: Curve.From(0).To(0.16, 0.5, Ease.Out).To(0.6, 0.48).To(0.8, 0),
        HipY: Curve.From(0).To(0.06, -0.12).To(0.16, -0.5, Ease.Out).To(0.6, -0.52).To(0.72, -0.18).To(0.8, 0),
        Lean: Curve.From(0).To(0.06, -15).To(0.16, -74, Ease.Out).To(0.6, -76).To(0.72, -22).To(0.8, 0),
        FootX: Curve.From(0).To(0.16, -0.04, Ease.Out).To(0.6, -0.04).To(0.8, 0),
        FootY: Curve.Zero,
        Shadow: Curve.From(1).To(0.16, 1.25, Ease.Out).To(0.6, 1.25).To(0.8, 1));

    /// <summary>A small dip into the stance when the run begins.</summary>
    private static readonly Move Ready = new(0.45,
        HipX: Curve.Zero,
        HipY: Curve.From(0).To(0.15, -0.1).To(0.45, 0),
        Lean: Curve.From(0).To(0.15, -5).To(0.45, 0),
        FootX: Curve.Zero,
        FootY: Curve.Zero,
        Shadow: Curve.From(1).To(0.15, 1.04).To(0.45, 1));

    /// <summary>
    /// Every state of the player's animator. The dodges leave only once their clip has played out, and
    /// every clip ends on the rest pose, so whatever follows starts from it. A move asked for during the
    /// other one plays after it if it is still asked for. The jump's clip is handed back for its events.
    /// </summary>
    public static AnimatorController Controller(SceneObject root, LegChain back, LegChain front, AnimationClip breathe, out AnimationClip jump)
    {
        var rest = new Pose(root);
        jump = Clip(Jump, rest, back, front);
        var bend = Clip(Bend, rest, back, front);
        return new AnimatorController()
            .State(StandState, breathe)
            .State(ReadyState, Clip(Ready, rest, back, front))
            .State(PlayerRig.IdleState, breathe)
            .State(JumpState, jump)
            .State(BendState, bend)
            .Transition(StandState, JumpState, when: Flags.Jump)
            .Transition(StandState, BendState, when: Flags.Bend)
            .Transition(StandState, ReadyState, when: Flags.Start)
            .Transition(ReadyState, JumpState, when: Flags.Jump)
            .Transition(ReadyState, BendState, when: Flags.Bend)
            .Transition(ReadyState, PlayerRig.IdleState, afterEnd: true)
            .Transition(PlayerRig.IdleState, JumpState, when: Flags.Jump)
            .Transition(PlayerRig.IdleState, BendState, when: Flags.Bend)
            .Transition(JumpState, BendState, when: Flags.Bend, afterEnd: true)
            .Transition(JumpState, PlayerRig.IdleState, when: Flags.Jump, value: false, afterEnd: true)
            .Transition(BendState, JumpState, when: Flags.Jump, afterEnd: true)
            .Transition(BendState, PlayerRig.IdleState, when: Flags.Bend, value: false, afterEnd: true);
    }

    /// <summary>A move's length as its routine waits it: 0.8f is 0.800000012, and a clip that much longer would end a frame late.</summary>
    private static double Seconds(float seconds) => (double)(decimal)seconds;

    private static AnimationClip Clip(Move move, Pose rest, LegChain back, LegChain front)
    {
        var tracks = new Tracks();
        var samples = (int)Math.Ceiling(move.Duration / SampleStep);
        for (var i = 0; i <= samples; i++)
        {
            var t = Math.Min(i * SampleStep, move.Duration);
            // Both ends are the rest pose itself, not a pose solved back to it.
            if (i == 0 || i == samples) tracks.Add(t, rest);
            else tracks.Add(t, Solve(move, t, rest, back, front));
        }
        return tracks.Build(new AnimationClip(move.Duration));
    }

    private static Pose Solve(Move move, double t, Pose rest, LegChain back, LegChain front)
    {
        var pelvis = new Vector2(0, (back.Hip.Y + front.Hip.Y) / 2);
        var hips = pelvis + new Vector2(move.HipX.At(t), move.HipY.At(t));
        var lean = move.Lean.At(t);
        var (sin, cos) = MathF.SinCos(Angles.ToRadians(lean));
        Vector2 Carry(Vector2 p)
        {
            var d = p - pelvis;
            return hips + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        }

        var pose = rest.Copy();
        foreach (var name in UpperBody) pose.Move(name, Carry(rest[name].Position));
        pose.Turn("Torso", rest["Torso"].Rotation + lean);
        var feet = new Vector2(move.FootX.At(t), move.FootY.At(t));
        // The hips ride with the pelvis but do not swing round it: side by side, one would sink as the body leans.
        Reach(pose, back, back.Hip + hips - pelvis, back.Foot + feet);
        Reach(pose, front, front.Hip + hips - pelvis, front.Foot + feet);
        pose.Size("Shadow", rest["Shadow"].Scale * move.Shadow.At(t));
        return pose;
    }

    /// <summary>Bends the knee forward so that the foot reaches toward <paramref name="target"/>; out of reach, the leg stretches straight at it.</summary>
    private static void Reach(Pose pose, LegChain leg, Vector2 hip, Vector2 target)
    {
        var toFoot = target - hip;
        var length = toFoot.Length();
        var along = length > 1e-5f ? toFoot / length : new Vector2(0, -1);
        var d = Math.Clamp(length, MathF.Abs(leg.Thigh - leg.Shin) + 1e-4f, leg.Thigh + leg.Shin - 1e-4f);
        var cosHip = (leg.Thigh * leg.Thigh + d * d - leg.Shin * leg.Shin) / (2 * leg.Thigh * d);
        var (s, c) = MathF.SinCos(MathF.Acos(Math.Clamp(cosHip, -1f, 1f)));
        var knee = hip + leg.Thigh * new Vector2(along.X * c - along.Y * s, along.X * s + along.Y * c);
        var foot = hip + along * d;
        pose.Move("Thigh " + leg.Side, (hip + knee) / 2);
        pose.Turn("Thigh " + leg.Side, FromDown(knee - hip));
        pose.Move("Shin " + leg.Side, (knee + foot) / 2);
        pose.Turn("Shin " + leg.Side, FromDown(foot - knee));
    }

    /// <summary>A bone's turn, counter-clockwise from hanging straight down.</summary>
    private static float FromDown(Vector2 d) => MathF.Atan2(d.X, -d.Y) * Angles.Degrees;
}
