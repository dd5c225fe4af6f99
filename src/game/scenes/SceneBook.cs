using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>Every scene of the game, by build index; those not built yet are known but cannot be loaded.</summary>
public static class SceneBook
{
    public static SceneCatalogue Create() => new SceneCatalogue()
        .Add(SceneIds.Menu, SceneIds.MenuName, MenuScene.Build)
        .Add(SceneIds.Ground, SceneIds.GroundName, GroundArena.Build)
        .Add(SceneIds.Store, SceneIds.ShopName, ShopScene.Build)
        .Add(SceneIds.Space, SceneIds.SpaceName, SpaceArena.Build)
        .Add(SceneIds.Lesson, SceneIds.TutorialName, TutorialScene.Build);
}
