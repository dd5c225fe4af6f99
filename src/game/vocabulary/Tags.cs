namespace Ragbow.Game;

/// <summary>Every tag the game compares or looks up, exactly as scene objects carry it.</summary>
public static class Tags
{
    public const string Untagged = "Untagged";

    // Single objects, looked up by tag.
    public const string D_Wall = "D_Wall";
    public const string PlayerT = "PlayerT";
    public const string PlaT = "PlaT";
    /// <summary>"BowGem": the holder of the bow power-ups, which the gems look up.</summary>
    public const string PowerUpHolder = "BowGem";
    public const string Handle = "Handle";
    public const string Circle = "Circle";
    public const string Score = "Score";
    public const string Amount = "Amount";
    public const string BG = "BG";
    public const string MeteorS = "MeteorS";
    public const string EnemyR_1 = "EnemyR_1";
    public const string EnemyR_2 = "EnemyR_2";
    /// <summary>"DontM": the music player, named apart from its behaviour.</summary>
    public const string MusicPlayer = "DontM";
    public const string Spect = "Spect";
    public const string Artery = "Artery";
    public const string Artery_2 = "Artery_2";
    public const string Artery_P = "Artery_P";

    // Sound objects.
    public const string S_Arrow = "S_Arrow";
    public const string S_Kill = "S_Kill";
    public const string S_Arcol = "S_Arcol";
    public const string S_Ref = "S_Ref";
    public const string S_PowerUp = "S_PowerUp";
    public const string S_Red = "S_Red";
    public const string Gem = "Gem";
    public const string S_Shell = "S_Shell";
    public const string S_BlackHole = "S_BlackHole";
    public const string S_Crack = "S_Crack";
    public const string S_Bomb = "S_Bomb";
    public const string S_Load2 = "S_Load2";

    // What contacts tell apart.
    /// <summary>"Arrow": the player's arrow in flight.</summary>
    public const string PlayerArrow = "Arrow";
    public const string En_Ar = "En_Ar";
    public const string En_Ar_2 = "En_Ar_2";
    public const string SD_Ar = "SD_Ar";
    public const string Enemy_1 = "Enemy_1";
    public const string Enemy_2 = "Enemy_2";
    public const string Player = "Player";
    public const string Helmet = "Helmet";
    public const string Helmet2 = "Helmet2";
    public const string Helmet3 = "Helmet3";
    public const string Bomb = "Bomb";
    /// <summary>"Blackhole": a woken black hole, named apart from its behaviour.</summary>
    public const string WokenHole = "Blackhole";
    /// <summary>"EventHorizon": a black hole's core, named apart from its behaviour.</summary>
    public const string HoleCore = "EventHorizon";
    /// <summary>"Meteor": the rock of a meteor that strikes, named apart from its behaviour.</summary>
    public const string MeteorRock = "Meteor";
    public const string MeteorC = "MeteorC";

    // Walls, zones and panels.
    public const string Wall = "Wall";
    public const string CC = "CC";
    public const string CC2 = "CC2";
    public const string P_Wall = "P_Wall";
    public const string L_Wall = "L_Wall";
    public const string Fire_P1 = "Fire_P1";
    public const string Fire_P2 = "Fire_P2";
    public const string SpaceC = "SpaceC";
    public const string Gold = "Gold";
    public const string Finish = "Finish";
    public const string Dead_Panel = "Dead_Panel";
}
