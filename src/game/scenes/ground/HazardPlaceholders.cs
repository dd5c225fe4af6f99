using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>
/// Stand-ins for the pickups and hazards the wave director clones until the real ones exist: an empty
/// object that draws nothing, does nothing and removes itself after <see cref="Lifetime"/> seconds.
/// The real pickups and hazards raise the director's request flag again when they end; these do not,
/// so each chain brings one placeholder and then waits for good. That is expected until they land.
/// </summary>
public static class HazardPlaceholders
{
    public const float Lifetime = 3;

    public static readonly Template Potion = Make("Placeholder potion");
    public static readonly Template BowGem = Make("Placeholder multi-bow gem");
    public static readonly Template MBowGem = Make("Placeholder double-bow gem");
    public static readonly Template MB_1 = Make("Placeholder double-bow gem 2");
    public static readonly Template MB_2 = Make("Placeholder double-bow gem 3");
    public static readonly Template CircleGem = Make("Placeholder shell gem");
    public static readonly Template Bomb = Make("Placeholder bomb");
    public static readonly Template Blackhole = Make("Placeholder black hole");
    public static readonly Template Meteor = Make("Placeholder meteor");

    private static Template Make(string name) => new(name, static o => o.Runtime.Destroy(o, Lifetime));
}
