using System.Numerics;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

/// <summary>
/// A bare field for the space pieces: the sound objects, a director on "D_Wall" switched off with its
/// flags lowered, and the "MeteorS" point where the arena has it. Built straight into the runtime.
/// </summary>
internal sealed class SpaceLab : IDisposable
{
    public SpaceLab()
    {
        Host = new GameHost(seed: 5);
        GameLayers.Apply(Runtime.Physics.Layers);
        Runtime.Physics.Gravity = Vector2.Zero;
        SoundObjects.Build(Runtime, space: true);
        var wall = Runtime.CreateObject("Director");
        wall.Tag = Tags.D_Wall;
        Wall = wall.AddComponent(new Wall_C { Enabled = false });
        Target = Runtime.CreateObject("Meteor target");
        Target.Tag = Tags.MeteorS;
        Target.Transform.LocalPosition = new Vector3(SpaceFrame.MeteorTarget, 0);
        Host.Frames(1);
        Wall.m = Wall.met = Wall.c = false;
    }

    public GameHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public Wall_C Wall { get; }
    public SceneObject Target { get; }

    public int Played(string soundTag) => Host.Sounds.Count(s => s.Source == "Sound " + soundTag);

    /// <summary>An arrow of <paramref name="template"/> flying straight at <paramref name="target"/> from 2 to its left.</summary>
    public SceneObject ShootAt(Template template, Vector2 target)
    {
        var arrow = Runtime.Clone(template, new Vector3(target - new Vector2(2, 0), 0), 0);
        var rb = arrow.GetComponent<RigidBody>()!;
        rb.GravityScale = 0;
        rb.Velocity = new Vector2(40, 0);
        return arrow;
    }

    /// <summary>A solid free body at rest, weightless, tagged as a piece a hole has freed would be.</summary>
    public SceneObject FreeBody(Vector2 at, string tag = Tags.Enemy_1)
    {
        var body = Runtime.CreateObject("Free piece");
        body.Tag = tag;
        body.Transform.LocalPosition = new Vector3(at, 0);
        body.AddComponent(new RigidBody { BodyType = BodyType.Dynamic, GravityScale = 0, Mass = 1 });
        body.AddComponent(new CircleCollider { Radius = 0.2f });
        return body;
    }

    public void Dispose() => Host.Dispose();
}
