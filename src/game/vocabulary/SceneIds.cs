namespace Ragbow.Game;

/// <summary>The five scenes by build index and name.</summary>
public static class SceneIds
{
    public const int Menu = 0;
    public const int Ground = 1;
    /// <summary>The shop scene: <see cref="Shop"/> is the tail shop behaviour in it.</summary>
    public const int Store = 2;
    public const int Space = 3;
    /// <summary>The tutorial scene, whose name is <see cref="TutorialName"/>.</summary>
    public const int Lesson = 4;

    public const string MenuName = "Menu";
    public const string GroundName = "PLZ";
    public const string ShopName = "Shop";
    public const string SpaceName = "Space";
    public const string TutorialName = "Tutorial";
}
