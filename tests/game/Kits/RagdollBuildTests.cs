/*
 * Builds ragdolls from small bone tables and checks both the objects made and how they behave
 * under physics. Build runs Ragdoll.Build inside a cloned template and hands back the pieces,
 * which are looked up by bone name or walked in table order. Some tests then step the world to see
 * hinges hold, limits pull or a body fall, while others read the hierarchy, the components or the
 * draw list straight after building. Each test has a GameHost of its own, so no bodies carry over
 * between tests.
 */
using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

/// <summary>A bone table made into a ragdoll by the kit's builder, in a world of its own.</summary>
public class RagdollBuildTests
{
    /// <summary>
    /// Tests needing another body type or a root hinge derive from this with a with-expression,
    /// which leaves the shared style unchanged.
    /// </summary>
    private static readonly RagdollStyle Loose = new("Part") { AngularDamping = 0.5f };

    /// <summary>A standing figure, feet at the origin: a torso, a head, and a leg of two bones.</summary>
    private static List<Bone> Figure() =>
    [
        new("Torso", new Vector2(0, 2f), BoneShape.Capsule(0.6f, 1.3f), 2),
        new("Head", new Vector2(0, 3.1f), BoneShape.Circle(0.4f), 0.8f) { Hinge = new BoneHinge("Torso", new Vector2(0, -0.4f), -40, 40) },
        new("Thigh", new Vector2(0.1f, 1.0f), BoneShape.Capsule(0.3f, 0.8f), 1) { Hinge = new BoneHinge("Torso", new Vector2(0, 0.35f), -60, 20) },
        new("Shin", new Vector2(0.1f, 0.35f), BoneShape.Capsule(0.28f, 0.7f), 0.8f) { Hinge = new BoneHinge("Thigh", new Vector2(0, 0.3f), -5, 110) },
    ];

    /// <summary>
    /// Takes the pieces out of the template's callback through a captured variable, which is filled
    /// by the time Clone returns. The root stands at height 0.5, so world heights are 0.5 above
    /// those in the table. An exception from the builder comes out of this call, which the
    /// broken-table test relies on.
    /// </summary>
    private static RagdollPieces Build(GameHost host, IReadOnlyList<Bone> bones, RagdollStyle style, Action<SceneObject>? dress = null)
    {
        RagdollPieces? pieces = null;
        host.Runtime.Clone(new Template("Figure", root => pieces = Ragdoll.Build(root, bones, style, dress)), new Vector3(0, 0.5f, 0), 0);
        return pieces!;
    }

    [Fact]
    public void A_loose_ragdoll_falls_to_the_floor_in_one_piece_with_every_hinge_inside_its_limits()
    {
        using var host = new GameHost(seed: 5);
        var floor = host.Runtime.CreateObject("Floor");
        // A box 2 high centred at -1 has its top at height 0, half a unit under the figure's feet.
        floor.Transform.LocalPosition = new Vector3(0, -1, 0);
        floor.AddComponent(new BoxCollider { Size = new Vector2(30, 2) });
        var bones = Figure();
        var pieces = Build(host, bones, Loose);
        // Where each pivot lies on the bone it hangs from, as built.
        var pivots = bones.Where(b => b.Hinge != null).Select(b =>
        {
            var piece = pieces[b.Name];
            var parent = pieces[b.Hinge!.To];
            // Taken before the first step, while the joints are exactly as built. The anchor goes
            // from the piece's space to the world and then into the parent's space, so it can be
            // followed however the parent moves.
            return (piece, parent, b.Hinge, OnParent: parent.Transform.InverseTransformPoint(piece.Transform.TransformPoint(b.Hinge.Anchor)));
        }).ToList();
        // A push sideways so that it topples rather than settles upright.
        pieces["Head"].GetComponent<RigidBody>()!.Velocity = new Vector2(3, 0);

        host.RunSeconds(3);

        // The torso starts at 2 + 0.5 = 2.5, so a centre below 1.2 means it no longer stands.
        Assert.True(pieces["Torso"].Transform.Position.Y < 1.2f, "it fell over");
        foreach (var (piece, parent, hinge, onParent) in pivots)
        {
            // The same pivot reached through both bones. A sound joint keeps the two points
            // together, and the gap is how far it has been pulled apart.
            var gap = Vector2.Distance(piece.Transform.TransformPoint(hinge.Anchor), parent.Transform.TransformPoint(onParent));
            Assert.True(gap < 0.05f, $"{piece.Name} came off {parent.Name} by {gap}");
            var angle = piece.GetComponent<HingeJoint>()!.Angle;
            // The solver may overshoot a limit slightly while the body lands, hence 3 degrees of
            // slack.
            Assert.InRange(angle, hinge.Lower - 3, hinge.Upper + 3);
        }
    }

    /// <summary>
    /// What the archers' tables rely on: a living piece is posed by its transform, and once freed its hinge
    /// counts from the pose it was built in (here an arm built turned −70°), a counter-clockwise turn
    /// positive. A live turn inside the limits is kept as it was; one beyond them is pulled to the nearer.
    /// </summary>
    [Theory]
    [InlineData(20f, 20f)]
    [InlineData(-60f, -60f)]
    [InlineData(50f, 25f)]
    [InlineData(-120f, -90f)]
    public void A_posed_piece_set_free_keeps_a_turn_inside_its_limits_counted_from_the_pose_it_was_built_in(float turn, float kept)
    {
        using var host = new GameHost(seed: 5);
        // Without gravity only the hinge's limits can turn the freed arm, so the final angle shows
        // what the limits alone did.
        host.Runtime.Physics.Gravity = Vector2.Zero;
        List<Bone> bones =
        [
            new("Torso", new Vector2(0, 2f), BoneShape.Capsule(0.6f, 1.3f), 2),
            new("Arm", new Vector2(0.3f, 2.2f), BoneShape.Bar(0.8f, 0.2f), 1) { Rotation = -70, Hinge = new BoneHinge("Torso", new Vector2(-0.4f, 0), -90, 25) },
        ];
        // Kinematic, so that the pose set through the transform stays until the arm is loosened.
        var pieces = Build(host, bones, Loose with { BodyType = BodyType.Kinematic });
        var arm = pieces["Arm"];
        // Joined in the world's first step, as a clone is before anything turns its pieces.
        host.Frames(1);
        // Turned about its shoulder, as a living arm is.
        var anchor = arm.GetComponent<HingeJoint>()!.Anchor;
        // The shoulder's place in the world has to be read before the turn, since turning moves
        // the anchor.
        var shoulder = arm.Transform.TransformPoint(anchor);
        arm.Transform.LocalRotation = -70 + turn;
        // The rotation turned the arm about its own centre and carried the anchor away. Placing
        // the centre at the shoulder less the anchor's new offset brings the anchor back, so the
        // joint is not stretched when freed.
        arm.Transform.Position = new Vector3(shoulder - (arm.Transform.TransformPoint(anchor) - arm.Transform.Position2), 0);
        host.Frames(2);

        Ragdoll.Loosen(arm);
        host.Frames(60);

        // The hinge reads 0 in the built pose. A turn of 50 passes the upper limit of 25 and comes
        // back to 25, and -120 comes back to -90.
        Assert.Equal(kept, arm.GetComponent<HingeJoint>()!.Angle, 2.5f);
        // The world angle adds the built one: a kept turn of 25 gives -70 + 25 = -45.
        Assert.Equal(-70 + kept, arm.Transform.Rotation, 2.5f);
    }

    [Fact]
    public void The_pieces_come_in_table_order_with_what_the_dressing_makes_between_them_and_a_bone_goes_to_its_holder()
    {
        using var host = new GameHost(seed: 5);
        List<Bone> bones =
        [
            new("Torso", new Vector2(0, 2f), BoneShape.Capsule(0.6f, 1.3f), 2),
            new("Head", new Vector2(0, 3.1f), BoneShape.Circle(0.4f), 1) { Hinge = new BoneHinge("Torso", new Vector2(0, -0.4f), -40, 40) },
            new("Arm", new Vector2(0.4f, 0), BoneShape.Bar(0.8f, 0.2f), 1) { Holder = "Shoulder", Hinge = new BoneHinge("Torso", new Vector2(-0.4f, 0), -90, 90) },
        ];
        var dressed = new List<string>();
        var pieces = Build(host, bones, Loose, piece =>
        {
            dressed.Add(piece.Name);
            if (piece.Name != "Head") return;
            // Made under the root while the head is being dressed, which is before the arm's row
            // is built, so the arm finds its holder by name.
            var shoulder = host.Runtime.CreateObject("Shoulder", piece.Transform.Parent!.Object);
            shoulder.Transform.LocalPosition = new Vector3(0.1f, 2.4f, 0);
        });

        Assert.Equal(["Torso", "Head", "Arm"], dressed);
        // The runtime lists objects in the order they were made, so the shoulder's place between
        // head and arm shows that dressing runs right after each piece and not at the end.
        Assert.Equal(["Figure", "Torso", "Head", "Shoulder", "Arm"], host.Runtime.Objects.Select(o => o.Name));
        Assert.Equal("Shoulder", pieces["Arm"].Transform.Parent!.Object.Name);
        // The arm's position counts from its holder: root (0, 0.5), shoulder (0.1, 2.4) and arm
        // (0.4, 0) add up to (0.5, 2.9).
        Assert.Equal(new Vector2(0.5f, 2.9f), pieces["Arm"].Transform.Position2, new Vector2Comparer(1e-5f));
        // The holder changes only the parent. The hinge still joins the body of the bone named in
        // the table.
        Assert.Same(pieces["Torso"].GetComponent<RigidBody>(), pieces["Arm"].GetComponent<HingeJoint>()!.ConnectedBody);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_bone_the_others_hang_from_carries_a_switched_off_hinge_only_when_the_style_asks(bool rootHingeOff, bool hasHinge)
    {
        using var host = new GameHost(seed: 5);
        var pieces = Build(host, Figure(), Loose with { RootHingeOff = rootHingeOff });

        var hinge = pieces["Torso"].GetComponent<HingeJoint>();
        Assert.Equal(hasHinge, hinge != null);
        if (hinge != null) Assert.False(hinge.Enabled);
        // The torso is the first row and so the first piece. Skipping it leaves the hinged bones,
        // whose hinges must stay on whatever the style says.
        Assert.All(pieces.Skip(1), p => Assert.True(p.GetComponent<HingeJoint>()!.Enabled));
    }

    /// <summary>
    /// Each value stands for one edit to an otherwise good Figure, so the exception can come only
    /// from that edit.
    /// </summary>
    public enum Broken
    {
        NameTwice,
        HangsFromALaterBone,
        HangsFromNoBone,
        HolderNotMade,
    }

    [Theory]
    [InlineData(Broken.NameTwice, typeof(ArgumentException))]
    [InlineData(Broken.HangsFromALaterBone, typeof(ArgumentException))]
    [InlineData(Broken.HangsFromNoBone, typeof(ArgumentException))]
    [InlineData(Broken.HolderNotMade, typeof(InvalidOperationException))]
    public void A_table_that_cannot_be_built_says_which_bone_is_wrong(Broken broken, Type expected)
    {
        using var host = new GameHost(seed: 5);
        var bones = Figure();
        switch (broken)
        {
            // The shin in row 3 takes the name of the thigh in row 2.
            case Broken.NameTwice: bones[3] = bones[3] with { Name = "Thigh" }; break;
            // The shin does exist, but one row after the thigh, and a bone may hang only from a
            // row above its own.
            case Broken.HangsFromALaterBone: bones[2] = bones[2] with { Hinge = bones[2].Hinge! with { To = "Shin" } }; break;
            case Broken.HangsFromNoBone: bones[1] = bones[1] with { Hinge = bones[1].Hinge! with { To = "Neck" } }; break;
            case Broken.HolderNotMade: bones[1] = bones[1] with { Holder = "Neck" }; break;
        }

        // Assert.Throws wants exactly this type, so a derived exception would fail too.
        var e = Assert.Throws(expected, () => Build(host, bones, Loose));
        // A missing holder is reported by the holder's name and a repeated bone by the repeated
        // name. A bad hinge is reported by the bone that carries it: the head in row 1 or the
        // thigh in row 2.
        Assert.Contains(broken == Broken.HolderNotMade ? "Neck" : broken == Broken.NameTwice ? "Thigh" : bones[broken == Broken.HangsFromNoBone ? 1 : 2].Name, e.Message);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    public void A_bone_is_drawn_when_it_has_a_fill_or_a_look_and_a_look_wins_over_a_fill(bool fill, bool look, bool drawn)
    {
        using var host = new GameHost(seed: 5);
        var own = new CompositeShape([new ShapePart(new CircleShape(0.5f))]);
        var bone = new Bone("Torso", Vector2.Zero, BoneShape.Capsule(0.6f, 1.3f), 1)
        {
            Fill = fill ? Rgba.White : null,
            Look = look ? own : null,
        };
        var piece = Build(host, [bone], Loose)["Torso"];

        var renderer = piece.GetComponent<SpriteRenderer>();
        Assert.Equal(drawn, renderer != null);
        // Checked by reference, so with both given, a shape made from the fill would fail here.
        if (look) Assert.Same(own, renderer!.Shape);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_filled_bone_is_drawn_over_its_collider_whichever_way_it_lies(bool upright)
    {
        using var host = new GameHost(seed: 5);
        // The same outline described standing and lying. Both must be drawn as one capsule of 1.2
        // by 0.3, with only the rotation telling them apart.
        var shape = upright ? BoneShape.Capsule(0.3f, 1.2f) : BoneShape.Bar(1.2f, 0.3f);
        Build(host, [new Bone("Limb", Vector2.Zero, shape, 1) { Fill = Rgba.White }], Loose);
        var list = new DrawList();

        host.Runtime.Draw(list);

        var item = Assert.Single(list.Items.ToArray(), i => i.Kind == DrawKind.Capsule);
        // The direction of the drawn capsule's long side, from its rotation in degrees.
        var along = new Vector2(MathF.Cos(item.Rotation * MathF.PI / 180), MathF.Sin(item.Rotation * MathF.PI / 180));
        // The absolute value lets 90 and -90 degrees both count as upright, since a capsule looks
        // the same either way up.
        Assert.Equal(upright ? 1f : 0f, MathF.Abs(along.Y), 3);
        Assert.Equal(new Vector2(1.2f, 0.3f), item.Size);
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash. A constant is the
        /// simple way to ensure that.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
