using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>What the game asks the program running it to remember, apart from its stored keys.</summary>
public static class HostKeys
{
    /// <summary>1 once the player has loosed an arrow in any run: the first-shot hint has done its work.</summary>
    public const string ShotOnce = "shot-once";

    /// <summary>1 once the player switched the aim guide and the camera shake off; both are on by default.</summary>
    public const string AimAidOff = "aim-aid-off";

    public static SettingsSchema Schema { get; } = new(flags: [ShotOnce, AimAidOff], counts: []);
}
