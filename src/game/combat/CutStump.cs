using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// A joint that comes apart shows its wound: a raw stump on both pieces where they met, and a short bleed
/// from each. What cuts the joint (an arrow, a blast, a death) is the rules'; this only shows the cut.
/// </summary>
public sealed class CutStump : Behaviour
{
    public const float BleedSeconds = 0.7f;

    /// <summary>The joint that holds this piece to the one it hangs from.</summary>
    public HingeJoint? Hinge;

    /// <summary>The stump on this piece and on the one it hung from; hidden until the cut.</summary>
    public SpriteRenderer? Own;
    public SpriteRenderer? Other;

    /// <summary>The bleed from either side of the cut.</summary>
    public ParticleEmitter? OwnBleed;
    public ParticleEmitter? OtherBleed;

    private bool held;
    private float bleeding;

    public bool Cut { get; private set; }

    protected override void Create() => held = Hinge is { Enabled: true };

    protected override void Frame()
    {
        if (bleeding > 0)
        {
            bleeding -= Time.Delta;
            if (bleeding <= 0)
            {
                OwnBleed?.Stop();
                OtherBleed?.Stop();
            }
        }
        if (Cut || Hinge == null) return;
        // Only a joint that held is cut: a piece made loose never was attached.
        if (Hinge.Enabled) held = true;
        else if (held) Open(Hinge);
    }

    private void Open(HingeJoint hinge)
    {
        Cut = true;
        bleeding = BleedSeconds;
        Show(Own, OwnBleed, hinge.Anchor);
        if (hinge.ConnectedBody is { } parent)
            Show(Other, OtherBleed, parent.Transform.InverseTransformPoint(Transform.TransformPoint(hinge.Anchor)));
    }

    // Each side bleeds away from its own middle.
    private static void Show(SpriteRenderer? stump, ParticleEmitter? bleed, Vector2 at)
    {
        if (stump != null)
        {
            stump.Offset = at;
            stump.Enabled = true;
        }
        if (bleed == null) return;
        bleed.Offset = at;
        if (at != Vector2.Zero) bleed.Direction = Angles.Of(at);
        bleed.Play();
    }
}
