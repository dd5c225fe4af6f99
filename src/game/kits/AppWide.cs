using System.Runtime.CompilerServices;
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// A reference that lives as long as the game does, as a static would, but one for each running game, so
/// that two games in one process (tests run many) never see each other's.
/// </summary>
internal sealed class AppWide<T> where T : Behaviour
{
    private readonly ConditionalWeakTable<Runtime, T> held = new();

    /// <summary>The behaviour held for <paramref name="runtime"/>; none once its object is gone.</summary>
    public T? Get(Runtime runtime) => held.TryGetValue(runtime, out var value) && value.Object.Exists ? value : null;

    public void Set(Runtime runtime, T value) => held.AddOrUpdate(runtime, value);
}
