using System.Numerics;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

/// <summary>
/// The player's rig and controls (<see cref="PlayerStage"/>) and its wounds, as the arena adds them. The
/// stored helmet keys are set before the build, as the shop would have left them. Arrows fly straight.
/// </summary>
internal sealed class WoundLab : IDisposable
{
    private readonly PlayerRig.Parts parts;

    public WoundLab(Action<Prefs>? stored = null)
    {
        stored?.Invoke(Host.Prefs);
        parts = PlayerStage.Build(Runtime, "Wound lab", built => PlayerWounds.Attach(Runtime, built));
        // Level with the head: it looks straight ahead.
        Host.MouseMove(Runtime.Camera.WorldToScreen(Head.Transform.Position2 + new Vector2(10, 0)));
        Host.RunSeconds(RelaseTheBody.NearFreezeSeconds);
    }

    /// <summary>Stored keys that leave helmet <paramref name="n"/> (1 to 3) bought and chosen.</summary>
    public static Action<Prefs> Wearing(int n) => prefs =>
    {
        prefs.SetInt(n switch { 1 => Keys.BH1, 2 => Keys.BH2, _ => Keys.BH3 }, 1);
        prefs.SetInt(n switch { 1 => Keys.HA, 2 => Keys.HB, _ => Keys.HC }, 1);
        prefs.SetInt(Keys.HELM, 1);
    };

    public GameHost Host { get; } = new(seed: 13);
    public Runtime Runtime => Host.Runtime;
    public RelaseTheBody Body => parts.Body;
    public SceneObject Torso => parts.Torso;
    public SceneObject Head => parts.Head;
    public HeadP_off Look => Head.GetComponent<HeadP_off>()!;
    public CircleCollider HeadCollider => Head.GetComponent<CircleCollider>()!;

    /// <summary>Helmet 1, 2 or 3 of the head.</summary>
    public SceneObject Helmet(int n) => (n switch { 1 => Look.Helmet_1, 2 => Look.Helmet_2, _ => Look.Helmet_3 })!;

    /// <summary>The blood emitters of the player's wound, in the order the wound plays them.</summary>
    public List<ParticleEmitter> Arteries => Runtime.FindAllWithTag(Tags.Artery_P).Select(a => a.GetComponent<ParticleEmitter>()!).ToList();

    /// <summary>An arrow flying in from the right at that height above the feet.</summary>
    public SceneObject Shoot(Template template, float height, float speed = 25)
    {
        var start = parts.Root.Transform.TransformPoint(new Vector2(5, height));
        var arrow = Runtime.Clone(template, new Vector3(start, 0), 180);
        var rb = arrow.GetComponent<RigidBody>()!;
        rb.GravityScale = 0;
        rb.Velocity = new Vector2(-speed, 0);
        return arrow;
    }

    /// <summary>An arrow at the middle of the head.</summary>
    public SceneObject ShootHead(Template template) => Shoot(template, Head.Transform.Position.Y - parts.Root.Transform.Position.Y);

    /// <summary>A static trigger carrying <paramref name="tag"/> at a point.</summary>
    public SceneObject Zone(string tag, Vector2 at, float radius)
    {
        var zone = Runtime.CreateObject("Zone " + tag);
        zone.Tag = tag;
        zone.Transform.LocalPosition = new Vector3(at, 0);
        zone.AddComponent(new CircleCollider { Radius = radius, IsTrigger = true });
        return zone;
    }

    public void Dispose() => Host.Dispose();
}
