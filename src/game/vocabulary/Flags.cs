namespace Ragbow.Game;

/// <summary>Every animator flag the game sets or its animators follow, exactly as written.</summary>
public static class Flags
{
    // The player's body and moves.
    public const string Jump = "Jump";
    public const string Bend = "Bend";
    public const string Start = "Start";
    public const string Circled = "Circled";

    /// <summary>A bow arm's draw after a loosing: the player's and the archers'.</summary>
    public const string Shot = "Shot";

    /// <summary>The score's pulse.</summary>
    public const string Scale = "Scale";

    /// <summary>The background during the double bow's slow motion.</summary>
    public const string Slow = "Slow";

    // Scene passage and panels.
    public const string ScenePassOn = "ScenePassOn";
    public const string WinFade = "WinFade";
    public const string Sli = "Sli";
    public const string Slide = "Slide";

    /// <summary>A meteor striking.</summary>
    public const string Crash = "Crash";

    // The tutorial's steps and targets.
    public const string Move0 = "Move0";
    public const string Move1 = "Move1";
    public const string Move2 = "Move2";
    public const string Move3 = "Move3";
    public const string Move4 = "Move4";
    public const string Move5 = "Move5";
    public const string JTR = "JTR";
    public const string GJ = "GJ";
    public const string FS = "FS";
    public const string SS = "SS";
}
