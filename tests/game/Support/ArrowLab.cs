using System.Numerics;
using Ragbow.Game;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

/// <summary>
/// A bare arena for one arrow at a time: the sound objects, the player's root and whatever target a
/// test puts in the arrow's path. Arrows fly straight (no gravity) unless a test says otherwise.
/// </summary>
internal sealed class ArrowLab : IDisposable
{
    public ArrowLab()
    {
        GameLayers.Apply(Runtime.Physics.Layers);
        SoundObjects.Build(Runtime);
        PlayerRoot = Runtime.CreateObject("Player root");
        PlayerRoot.Tag = Tags.PlayerT;
        Body = PlayerRoot.AddComponent<RelaseTheBody>();
        // The body opens every run nearly frozen; arrows fly once that has passed.
        Host.RunSeconds(RelaseTheBody.NearFreezeSeconds);
    }

    public GameHost Host { get; } = new(seed: 7);
    public Runtime Runtime => Host.Runtime;
    public SceneObject PlayerRoot { get; }
    public RelaseTheBody Body { get; }

    /// <summary>A box carrying <paramref name="tag"/>, static unless it gets a (kinematic) body.</summary>
    public SceneObject Target(string tag, Vector2 at, bool body = false, bool hinge = false, Vector2? size = null)
    {
        var target = Runtime.CreateObject("Target " + tag);
        target.Tag = tag;
        target.Transform.LocalPosition = new Vector3(at, 0);
        if (body) target.AddComponent(new RigidBody { BodyType = BodyType.Kinematic });
        target.AddComponent(new BoxCollider { Size = size ?? new Vector2(0.6f, 3f) });
        if (hinge) target.AddComponent(new HingeJoint());
        return target;
    }

    public SceneObject Shoot(Template template, Vector2 from, Vector2 velocity, float gravityScale = 0)
    {
        var angle = Angles.Of(velocity);
        var arrow = Runtime.Clone(template, new Vector3(from, 0), angle);
        var rb = arrow.GetComponent<RigidBody>()!;
        rb.GravityScale = gravityScale;
        rb.Velocity = velocity;
        return arrow;
    }

    /// <summary>Runs until the arrow's collider stops being a trigger or the arrow is gone; the game time then.</summary>
    public double RunUntilSpent(SceneObject arrow, int maxFrames = 240)
    {
        var col = arrow.GetComponent<Collider>()!;
        for (var i = 0; i < maxFrames; i++)
        {
            Host.Frames(1);
            if (!arrow.Exists || !col.IsTrigger || arrow.Tag == Tags.Wall) return Host.GameTime;
        }
        throw new Xunit.Sdk.XunitException("The arrow never met anything.");
    }

    /// <summary>How long after <paramref name="since"/> the object was removed (at most <paramref name="limit"/>).</summary>
    public double LifetimeAfter(SceneObject obj, double since, double limit = 6)
    {
        while (obj.Exists && Host.GameTime - since < limit) Host.Frames(1);
        return obj.Exists ? double.PositiveInfinity : Host.GameTime - since;
    }

    public IEnumerable<string> SoundsFrom(string tag) =>
        Host.Sounds.Where(s => s.Source == "Sound " + tag).Select(s => s.Clip);

    public void Dispose() => Host.Dispose();
}
