using System.Numerics;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

/// <summary>
/// The player's side of the ground arena, made by the arena's own builders in the arena's order, in an
/// otherwise empty world seen by the arena's camera: the sound objects, the rig and its controls, then
/// whatever a lab adds. All of it exists before any creation step runs, as in a loaded scene.
/// </summary>
internal static class PlayerStage
{
    public static PlayerRig.Parts Build(Runtime rt, string name, Action<PlayerRig.Parts>? more = null)
    {
        rt.Camera.Center = GroundArena.ViewCenter;
        rt.Camera.HalfHeight = GroundArena.ViewHalfHeight;
        GameLayers.Apply(rt.Physics.Layers);
        PlayerRig.Parts? built = null;
        rt.Clone(new Template(name, _ =>
        {
            SoundObjects.Build(rt);
            built = PlayerRig.Build(rt);
            PlayerControls.Build(rt, built);
            more?.Invoke(built);
        }), Vector3.Zero, 0);
        return built!;
    }
}
