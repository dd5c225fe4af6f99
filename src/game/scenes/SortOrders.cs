namespace Ragbow.Game.Scenes;

/// <summary>Back to front: what the world draws over what.</summary>
internal static class SortOrders
{
    public const int Sky = -100;
    public const int Sun = -95;
    public const int Clouds = -90;
    public const int HillsFar = -80;
    public const int HillsNear = -70;
    public const int Props = -20;
    public const int Ground = -10;
    public const int Shadows = -5;
    public const int Targets = 0;
    public const int Body = 10;
    public const int Arrows = 30;
    public const int Effects = 40;

    /// <summary>Over the archers, so the dots show what the arrow would meet.</summary>
    public const int AimGuide = 45;
}
