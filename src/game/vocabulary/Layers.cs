namespace Ragbow.Game;

/// <summary>The layers the game moves objects to.</summary>
public static class Layers
{
    /// <summary>Everything starts here; a bomb that has gone off meets body pieces here.</summary>
    public const int Default = 0;

    /// <summary>A dormant bomb, reached by arrows only.</summary>
    public const int DormantBomb = 4;

    /// <summary>The bomb counter's zone: it meets dormant bombs only, so the archers and pieces in the field cost it nothing.</summary>
    public const int BombWatch = 5;

    /// <summary>An arrow in flight: it meets everything in play, a dormant bomb among them.</summary>
    public const int Flying = 9;

    /// <summary>A black hole's core: it meets what is in play and what is spent, never the arena's frame.</summary>
    public const int Hole = 12;

    /// <summary>The player's head while no helmet covers it.</summary>
    public const int ExposedHead = 11;

    /// <summary>Out of play: spent arrows, broken pieces, a covered head. Still meets floor, walls, zones and black holes' cores.</summary>
    public const int Spent = 20;

    /// <summary>The arena's walls, floor and clean-up zones.</summary>
    public const int Arena = 8;
}
