using System.Numerics;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

/// <summary>
/// The player's side of the ground arena with what the power-ups and pickups reach: the backdrop tagged
/// "BG", the extra and double bows, the stamina bar tagged "Handle", and a floor tagged "D_Wall" whose
/// director is switched off (its flags are lowered, so a test sees which one a pickup raises).
/// </summary>
internal sealed class PowerUpLab : IDisposable
{
    private readonly PlayerRig.Parts parts;

    public PowerUpLab()
    {
        SceneObject? floor = null;
        parts = PlayerStage.Build(Runtime, "Power-up lab", p =>
        {
            Backdrop.Build(Runtime);
            PowerBows.Build(Runtime, p);
            StaminaBar.Build(Runtime, p);
            floor = Runtime.CreateObject("Floor");
            floor.Tag = Tags.D_Wall;
            floor.AddComponent(new Wall_C { Enabled = false });
        });
        Wall = floor!.GetComponent<Wall_C>()!;
        Stamina = Host.FindWithTag(Tags.Handle)!.GetComponent<Stamina>()!;
        Wall.c = Wall.d = Wall.e = Wall.f = Wall.g = Wall.s = Wall.l = false;
        Host.RunSeconds(RelaseTheBody.NearFreezeSeconds);
    }

    public GameHost Host { get; } = new(seed: 5);
    public Runtime Runtime => Host.Runtime;
    public Wall_C Wall { get; }
    public RelaseTheBody Body => parts.Body;
    public ModShot Main => parts.Main!;
    public MultiBows Multi => parts.Body.MultiBows!.GetComponent<MultiBows>()!;
    /// <summary>The bar, kept: it switches itself off once the player is dead.</summary>
    public Stamina Stamina { get; }

    public List<SceneObject> Arrows() => Runtime.FindAllWithTag(Tags.PlayerArrow).ToList();

    /// <summary>Mouse button down over a world point for one frame, then up the next.</summary>
    public void Click(Vector2 world)
    {
        var at = Runtime.Camera.WorldToScreen(world);
        Host.Mouse(down: true, at: at);
        Host.Frames(1);
        Host.Mouse(down: false, at: at);
        Host.Frames(1);
    }

    /// <summary>A clone of <paramref name="template"/>; <paramref name="beforeCreation"/> runs before its creation step, as the tutorial's marking does.</summary>
    public SceneObject Place(Template template, Vector2 at, Action<SceneObject>? beforeCreation = null)
    {
        SceneObject? made = null;
        Runtime.Clone(new Template("Placing " + template.Name, _ =>
        {
            made = Runtime.Clone(template, new Vector3(at, 0), 0);
            beforeCreation?.Invoke(made);
        }), Vector3.Zero, 0);
        return made!;
    }

    /// <summary>An arrow flying straight at <paramref name="target"/> from 3 units to its left, without gravity.</summary>
    public SceneObject ShootAt(Template template, Vector2 target)
    {
        var arrow = Runtime.Clone(template, new Vector3(target - new Vector2(3, 0), 0), 0);
        var rb = arrow.GetComponent<RigidBody>()!;
        rb.GravityScale = 0;
        rb.Velocity = new Vector2(30, 0);
        return arrow;
    }

    public IEnumerable<string> SoundsFrom(string tag) => Host.Sounds.Where(s => s.Source == "Sound " + tag).Select(s => s.Clip);

    public void Dispose() => Host.Dispose();
}
