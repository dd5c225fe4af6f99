using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>The ground arena, scene 1.</summary>
public static class GroundArena
{
    public static void Build(Runtime rt)
    {
        rt.Camera.Center = new Vector2(1.5f, 2.3f);
        rt.Camera.HalfHeight = 8.3f;
        var sky = rt.CreateObject("Sky");
        sky.AddComponent(new SpriteRenderer { Shape = new GradientShape(40, 24, Rgba.Hex("#8EC5FC"), Rgba.Hex("#F6D6AD")), SortingOrder = -100 });
        sky.Transform.LocalPosition = new Vector3(1.5f, 2.3f, 0);
        var ground = rt.CreateObject("Ground");
        ground.AddComponent(new SpriteRenderer { Shape = new RectShape(40, 4, 0.2f), Color = Rgba.Hex("#6A994E"), OutlineWidth = 3, SortingOrder = -10 });
        ground.Transform.LocalPosition = new Vector3(1.5f, -7f, 0);
        var sun = rt.CreateObject("Sun");
        sun.AddComponent(new SpriteRenderer { Shape = new CircleShape(1.2f), Color = Rgba.Hex("#FFB703"), SortingOrder = -90 });
        sun.Transform.LocalPosition = new Vector3(10f, 8f, 0);
    }
}
