using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>
/// Stand-ins for the space arena's hazards, which the ground arena's director is given but never clones:
/// an empty object that draws nothing, does nothing and removes itself after <see cref="Lifetime"/> seconds.
/// </summary>
public static class HazardPlaceholders
{
    public const float Lifetime = 3;

    public static readonly Template Blackhole = Make("Placeholder black hole");
    public static readonly Template Meteor = Make("Placeholder meteor");

    private static Template Make(string name) => new(name, static o => o.Runtime.Destroy(o, Lifetime));
}
