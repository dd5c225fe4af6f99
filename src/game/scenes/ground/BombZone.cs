using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>The zone that tells the director a bomb still lies in the field: it covers the box bombs are made in
/// and meets dormant bombs only.</summary>
internal static class BombZone
{
    public static void Build(Runtime rt, Wall_C director)
    {
        var zone = rt.CreateObject("Bomb counter");
        zone.Layer = Layers.BombWatch;
        zone.Transform.LocalPosition = new Vector3(3.4f, 0, 0);
        zone.AddComponent(new BoxCollider { Size = new Vector2(11.6f, 10f), IsTrigger = true });
        zone.AddComponent(new BombCounter { Wallc = director });
    }
}
