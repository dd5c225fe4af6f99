using System.Numerics;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

/// <summary>
/// The player's main bow as the rig builds it, on its own at the world's origin, which the default camera
/// shows at the centre of the screen, with the aim switch, the two marked controls and the sound objects
/// it looks up, all made before any creation step runs, as in a loaded scene.
/// </summary>
internal sealed class BowLab : IDisposable
{
    public BowLab(bool unitDirection = true, float force = 20)
    {
        Runtime.Clone(new Template("Bow lab", _ =>
        {
            SoundObjects.Build(Runtime);
            var aimObject = Runtime.CreateObject("Aim switch");
            Aim = aimObject.AddComponent<AimCon>();
            Nope1 = Runtime.CreateObject("Control 1").AddComponent<NopeShot>();
            Nope2 = Runtime.CreateObject("Control 2").AddComponent<NopeShot>();
            var watch = Runtime.CreateObject("Control watch");
            Watch = watch.AddComponent(new TouchB { NP1 = Nope1, NP2 = Nope2 });

            // The arm holds the bow at the origin.
            var arm = Runtime.CreateObject("Bow arm");
            arm.Transform.LocalPosition = new Vector3(-PlayerBow.InHand, 0);
            (Bow, Main) = PlayerBow.Build(Runtime, arm, force);
            Main.TB = aimObject;
            if (!unitDirection) Main.FH = null;
            Shooting = Bow.GetComponent<Shooting>()!;
            Shooting.TouchB = watch;
        }), Vector3.Zero, 0);
        Host.Frames(1);
    }

    public GameHost Host { get; } = new(seed: 3);
    public Runtime Runtime => Host.Runtime;
    public SceneObject Bow { get; private set; } = null!;
    public ModShot Main { get; private set; } = null!;
    public Shooting Shooting { get; private set; } = null!;
    public AimCon Aim { get; private set; } = null!;
    public NopeShot Nope1 { get; private set; } = null!;
    public NopeShot Nope2 { get; private set; } = null!;
    public TouchB Watch { get; private set; } = null!;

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
