using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>Every scene of the game, by build index.</summary>
public static class SceneBook
{
    public static SceneCatalogue Create() => new SceneCatalogue()
        .Add(SceneIds.Menu, SceneIds.MenuName, GroundArena.Build)
        .Add(SceneIds.Ground, SceneIds.GroundName, GroundArena.Build)
        .Add(SceneIds.Shop, SceneIds.ShopName, GroundArena.Build)
        .Add(SceneIds.Space, SceneIds.SpaceName, GroundArena.Build)
        .Add(SceneIds.Tutorial, SceneIds.TutorialName, GroundArena.Build);
}
