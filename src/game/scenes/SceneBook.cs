using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>Every scene of the game, by build index; those not built yet are known but cannot be loaded.</summary>
public static class SceneBook
{
    public static SceneCatalogue Create() => new SceneCatalogue()
        .Add(SceneIds.Menu, SceneIds.MenuName, MenuScene.Build)
        .Add(SceneIds.Ground, SceneIds.GroundName, GroundArena.Build)
        .AddPlanned(SceneIds.Shop, SceneIds.ShopName)
        .AddPlanned(SceneIds.Space, SceneIds.SpaceName)
        .Add(SceneIds.Lesson, SceneIds.TutorialName, TutorialScene.Build);
}
