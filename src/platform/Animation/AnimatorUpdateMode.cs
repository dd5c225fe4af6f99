namespace Ragbow.Platform;

public enum AnimatorUpdateMode
{
    /// <summary>Game time: slows and stops with the time scale.</summary>
    Scaled,
    /// <summary>Real time: menus and overlays keep moving while the game is paused.</summary>
    Unscaled,
}
