using System.Numerics;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

/// <summary>
/// The player's rig and controls with the sound objects (<see cref="PlayerStage"/>), and the arena's floor,
/// walls and clean-up zones when a test wants the body to land. Arrows fly straight.
/// </summary>
internal sealed class PlayerLab : IDisposable
{
    private readonly PlayerRig.Parts parts;

    public PlayerLab(bool pastOpening = true, bool floor = false)
    {
        parts = PlayerStage.Build(Runtime, "Player lab", _ =>
        {
            if (floor) ArenaFrame.Build(Runtime);
        });
        // The arm points at the enemies' side, level with the shoulder.
        Host.MouseMove(Runtime.Camera.WorldToScreen(parts.Arm.Transform.Position2 + new Vector2(10, 0)));
        if (pastOpening) Host.RunSeconds(RelaseTheBody.NearFreezeSeconds);
    }

    public GameHost Host { get; } = new(seed: 11);
    public Runtime Runtime => Host.Runtime;
    public RelaseTheBody Body => parts.Body;
    public SceneObject Torso => parts.Torso;
    public SceneObject Head => parts.Head;

    public SceneObject Piece(string name) => Body.BodyPieces.Single(p => p.Name == name);

    /// <summary>A point of the body, in the player's own frame (feet at the origin).</summary>
    public Vector2 At(float x, float y) => parts.Root.Transform.TransformPoint(new Vector2(x, y));

    /// <summary>An arrow flying in from the right at that height of the body, or placed at a point.</summary>
    public SceneObject Shoot(Template template, float height, float speed = 25, float from = 5)
    {
        var start = At(from, height);
        var arrow = Runtime.Clone(template, new Vector3(start, 0), 180);
        var rb = arrow.GetComponent<RigidBody>()!;
        rb.GravityScale = 0;
        rb.Velocity = new Vector2(-speed, 0);
        return arrow;
    }

    /// <summary>Runs until the count of hits changes; false if it never did.</summary>
    public bool RunUntilCounted(int maxFrames = 120)
    {
        var before = Body.arrow;
        return Host.RunUntil(() => Body.arrow != before, maxFrames);
    }

    /// <summary>Runs until the death step has run; the game time of that frame.</summary>
    public double RunUntilDead(int maxFrames = 240)
    {
        if (!Host.RunUntil(() => Body.dead, maxFrames)) throw new Xunit.Sdk.XunitException("The player never died.");
        return Host.GameTime;
    }

    /// <summary>A static trigger carrying <paramref name="tag"/> over a point of the body.</summary>
    public SceneObject Zone(string tag, Vector2 at, float radius = 0.3f)
    {
        var zone = Runtime.CreateObject("Zone " + tag);
        zone.Tag = tag;
        zone.Transform.LocalPosition = new Vector3(at, 0);
        zone.AddComponent(new CircleCollider { Radius = radius, IsTrigger = true });
        return zone;
    }

    public void Dispose() => Host.Dispose();
}
