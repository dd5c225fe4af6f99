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

    /// <summary>A head, and the face drawn on it (eyes, brows, a mask) up to four steps over it.</summary>
    public const int Head = Body + 3;

    /// <summary>Caps and helmets, over the face, whose eyes peek out below the brim; a dead archer's crossed-out eyes.</summary>
    public const int Headgear = Head + 5;

    /// <summary>The bow arm, in front of the head; its hand two steps over it, the bows and the drawing hand above.</summary>
    public const int Arm = Headgear + 2;

    /// <summary>The shell round the player, over the whole archer.</summary>
    public const int Shell = Arm + 8;
    public const int Arrows = 30;
    public const int Effects = 40;

    /// <summary>Over the archers, so the dots show what the arrow would meet.</summary>
    public const int AimGuide = 45;
}
