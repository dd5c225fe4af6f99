using System.Numerics;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

/// <summary>
/// A bow on its own at the world's origin, which the default camera shows at the centre of the screen,
/// with the aim switch, the two marked controls and the sound objects it looks up.
/// </summary>
internal sealed class BowLab : IDisposable
{
    public BowLab(bool unitDirection = true, float force = 20)
    {
        SoundObjects.Build(Runtime);
        var aimObject = Runtime.CreateObject("Aim switch");
        Aim = aimObject.AddComponent<AimCon>();
        var control1 = Runtime.CreateObject("Control 1");
        Nope1 = control1.AddComponent<NopeShot>();
        Nope2 = Runtime.CreateObject("Control 2").AddComponent<NopeShot>();
        var watch = Runtime.CreateObject("Control watch");
        Watch = watch.AddComponent(new TouchB { NP1 = Nope1, NP2 = Nope2 });

        Bow = Runtime.CreateObject("Bow");
        Main = Bow.AddComponent(new ModShot { Arrow = ArrowTemplates.Player, Force = force, TB = aimObject, FH = unitDirection ? Bow : null });
        Shooting = Bow.AddComponent(new Shooting { mod = Bow, TouchB = watch });
        Host.Frames(1);
    }

    public GameHost Host { get; } = new(seed: 3);
    public Runtime Runtime => Host.Runtime;
    public SceneObject Bow { get; }
    public ModShot Main { get; }
    public Shooting Shooting { get; }
    public AimCon Aim { get; }
    public NopeShot Nope1 { get; }
    public NopeShot Nope2 { get; }
    public TouchB Watch { get; }

    public Vector2 Screen(Vector2 world) => Runtime.Camera.WorldToScreen(world);

    public List<SceneObject> Arrows() => Runtime.FindAllWithTag(Tags.PlayerArrow).ToList();

    /// <summary>Mouse button down over a world point for one frame, then up the next.</summary>
    public void Click(Vector2 world)
    {
        Host.Mouse(down: true, at: Screen(world));
        Host.Frames(1);
        Host.Mouse(down: false, at: Screen(world));
        Host.Frames(1);
    }

    public int LooseSounds => Host.Sounds.Count(s => s.Source == "Sound " + Tags.S_Arrow);

    public void Dispose() => Host.Dispose();
}
