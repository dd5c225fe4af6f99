/*
 * Keeps a target hanging at a fixed point: the frame check notices when the target or its rope
 * joint is gone, or the joint disabled, and starts one delayed routine that replaces it.
 */
using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>Hangs a target from its hook, and a new one a moment after the old one was cut down.</summary>
internal sealed class TargetStand : Behaviour
{
    public const float RehangDelay = 2.5f;

    public Vector2 Hook;
    public string TargetTag = Tags.Enemy_1;
    public SceneObject? Current;

    private bool rehanging;

    protected override void Create() => Hang();

    protected override void Frame()
    {
        if (rehanging || Current == null) return;
        var rope = Current.Exists ? Current.GetComponent<HingeJoint>() : null;
        if (rope != null && rope.Enabled) return;
        rehanging = true;
        StartRoutine(Rehang());
    }

    private IEnumerator<Wait> Rehang()
    {
        var fallen = Current;
        yield return Wait.Seconds(RehangDelay);
        if (fallen != null) Destroy(fallen);
        Hang();
        // Lowered only after Hang, so the next check judges the new target's rope, not the old
        // one's.
        rehanging = false;
    }

    private void Hang() => Current = Clone(TargetRange.Sack(TargetTag), new Vector3(Hook, 0), 0);
}
