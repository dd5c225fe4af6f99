using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>The ground arena, scene 1: the player at the left, targets to the right, a grass floor.</summary>
public static class GroundArena
{
    /// <summary>The view frames the spawn boxes of both arenas: about x −13…16, y −6…10.6.</summary>
    public static readonly Vector2 CameraCenter = new(1.5f, 2.3f);
    public const float CameraHalfHeight = 8.3f;

    public static void Build(Runtime rt)
    {
        rt.Camera.Center = CameraCenter;
        rt.Camera.HalfHeight = CameraHalfHeight;
        rt.Camera.Background = Palette.SkyTop;
        GameLayers.Apply(rt.Physics.Layers);

        SoundObjects.Build(rt);
        Backdrop.Build(rt);
        ArenaFrame.Build(rt);
        var player = PlayerRig.Build(rt);
        PlayerControls.Build(rt, player);
        TargetRange.Build(rt);
        Hud.Build(rt);
    }
}
