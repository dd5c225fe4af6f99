/*
 * Turns a bone table into a ragdoll's linked scene objects. Build walks the rows in order and
 * hands each to Piece, which finds its holder and the bone it hangs from, then adds body,
 * collider, look and hinge. The growing RagdollPieces is the only link between rows, so a bone
 * must come after the one its hinge names. Holders are looked up among the root's direct children
 * and must exist already.
 */
using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game;

public static partial class Ragdoll
{
    /// <summary>
    /// Makes the pieces of a bone table under <paramref name="root"/>, in table order: each one's object,
    /// body, collider, look and hinge, then <paramref name="dress"/> on it before the next piece is made,
    /// so what the dressing adds comes between the pieces in creation order as it would by hand.
    /// </summary>
    public static RagdollPieces Build(SceneObject root, IReadOnlyList<Bone> bones, RagdollStyle style, Action<SceneObject>? dress = null)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(bones);
        ArgumentNullException.ThrowIfNull(style);
        var pieces = new RagdollPieces();
        foreach (var bone in bones)
        {
            // Hinges find their bone by name, so a repeated name would make the target ambiguous.
            // Pieces made before the throw stay under the root.
            if (pieces.Has(bone.Name)) throw new ArgumentException($"The bone '{bone.Name}' is in the table twice.", nameof(bones));
            var piece = Piece(root, bone, style, pieces);
            pieces.Add(piece);
            dress?.Invoke(piece);
        }
        return pieces;
    }

    private static SceneObject Piece(SceneObject root, Bone bone, RagdollStyle style, RagdollPieces made)
    {
        // Holder and hinge target are both resolved before the object is created, so a bad row
        // throws without leaving a half-built piece of its own.
        var holder = bone.Holder == null ? root : Child(root, bone.Holder);
        var hingeTo = bone.Hinge is { } h
            ? made.Named(h.To) ?? throw new ArgumentException($"The bone '{bone.Name}' hangs from '{h.To}', which is not made before it.", nameof(bone))
            : null;

        var piece = root.Runtime.CreateObject(bone.Name, holder);
        piece.Tag = style.Tag;
        piece.Transform.LocalPosition = new Vector3(bone.At, 0);
        piece.Transform.LocalRotation = bone.Rotation;
        piece.AddComponent(new RigidBody { BodyType = style.BodyType, Mass = bone.Mass, AngularDamping = style.AngularDamping });
        var collider = bone.Shape.NewCollider();
        collider.IsTrigger = style.Triggers;
        // Only null falls through to the style: a bone friction of 0 is applied as 0. With both
        // null the collider keeps its own default.
        if ((bone.Friction ?? style.Friction) is { } friction) collider.Friction = friction;
        piece.AddComponent(collider);
        if (Look(bone, style) is { } look) piece.AddComponent(look);
        // A hinged bone has a non-null hingeTo here, as a missing target has already thrown.
        if (bone.Hinge is { } hinge)
            piece.AddComponent(Hinge(hingeTo!.GetComponent<RigidBody>(), hinge.Anchor, hinge.Lower, hinge.Upper, enabled: true));
        else if (style.RootHingeOff)
            piece.AddComponent(Hinge(null, default, 0, 0, enabled: false));
        return piece;
    }

    private static SpriteRenderer? Look(Bone bone, RagdollStyle style)
    {
        // The bone's own look wins over its fill; with neither, the piece gets no renderer and is
        // not drawn.
        var shape = bone.Look ?? (bone.Fill is { } fill ? bone.Shape.Drawn(fill, style.Outline) : null);
        if (shape == null) return null;
        var look = new SpriteRenderer { Shape = shape, Color = Rgba.White, OutlineWidth = style.OutlineWidth, SortingOrder = bone.Order };
        if (style.Outline is { } outline) look.OutlineColor = outline;
        return look;
    }

    private static HingeJoint Hinge(RigidBody? to, Vector2 anchor, float lower, float upper, bool enabled) => new()
    {
        Enabled = enabled,
        ConnectedBody = to,
        Anchor = anchor,
        UseLimits = true,
        LowerAngle = lower,
        UpperAngle = upper,
    };

    private static SceneObject Child(SceneObject root, string name)
    {
        // Not recursive, and the first child with the name wins.
        foreach (var child in root.Transform.Children)
            if (child.Object.Name == name) return child.Object;
        throw new InvalidOperationException($"'{root.Name}' has no child '{name}' to hold a bone: make it before the bone.");
    }
}
