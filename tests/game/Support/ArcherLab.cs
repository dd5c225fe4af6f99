using System.Numerics;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

/// <summary>
/// What an enemy archer looks up when it is cloned: the sound objects, the point it aims at (tagged
/// "PlaT", where the player's chest is in the arena), a score counter and a gold display; the arena's
/// floor and walls when a test wants a corpse to land.
/// </summary>
internal sealed class ArcherLab : IDisposable
{
    /// <summary>Where the rig's aim point stands in the arena.</summary>
    public static readonly Vector2 ChestPoint = PlayerRig.Feet + new Vector2(0, 2.1f);

    public ArcherLab(bool arena = false, double frameSeconds = 1.0 / 120)
    {
        Host = new GameHost(seed: 11, frameSeconds: frameSeconds);
        GameLayers.Apply(Runtime.Physics.Layers);
        SoundObjects.Build(Runtime);
        if (arena) ArenaFrame.Build(Runtime);
        PlaT = PlayerRig.AimPoint(Runtime, root: null);
        PlaT.Transform.LocalPosition = new Vector3(ChestPoint, 0);
        var score = Runtime.CreateObject("Score");
        score.Tag = Tags.Score;
        Counter = score.AddComponent<Counter>();
        var amount = Runtime.CreateObject("Amount");
        amount.Tag = Tags.Amount;
        Gold = amount.AddComponent<Gold_C>();
    }

    public GameHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public SceneObject PlaT { get; }
    public Counter Counter { get; }
    public Gold_C Gold { get; }

    public Archer Spawn(int slot, Vector2 at) =>
        new(Runtime.Clone(slot == 1 ? EnemyArchers.Slot1 : EnemyArchers.Slot2, new Vector3(at, 0), 0));

    public List<SceneObject> EnemyArrows() => Runtime.FindAllWithTag(Tags.En_Ar).ToList();

    public void Dispose() => Host.Dispose();
}

/// <summary>Either slot's archer, read through its root behaviour.</summary>
internal sealed class Archer(SceneObject root)
{
    private readonly En1? first = root.GetComponent<En1>();
    private readonly En2? second = root.GetComponent<En2>();

    public SceneObject Root { get; } = root;
    public List<SceneObject> Parts => first?.EnPieces_1 ?? second!.EnPieces_2;
    public bool Dead => first?.dead ?? second!.dead;
    public SceneObject OfShot => (first?.OfShot ?? second!.OfShot)!;
    public SceneObject Bow => (first?.Bow1 ?? second!.Bow2)!;
    public SceneObject DeathEffect1 => (first?.Black_Death_1 ?? second!.Black_Death_1)!;
    public SceneObject DeathEffect2 => (first?.Black_Death_2 ?? second!.Black_Death_2)!;

    public bool StopB
    {
        set
        {
            if (first != null) first.stopB = value;
            else second!.stopB = value;
        }
    }

    public SceneObject Part(string name) => Parts.Single(p => p.Name == name);

    /// <summary>The shoulder line the pieces stand on: the clone's point, or below it where a stance lowers the archer.</summary>
    public Vector2 Stance => Part("Torso").Transform.Parent!.Position2;

    /// <summary>The shooter's object, while the archer lives (it is inactive afterwards).</summary>
    public SceneObject Shooter => Root.GetComponentInChildren<En_Shot>()?.Object ?? Root.GetComponentInChildren<En_Shot_2>()!.Object;
}
