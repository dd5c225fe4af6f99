using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The key R loads a scene at once and puts time back to normal.</summary>
/// <param name="buildIndex">The scene R loads; the one it sits in when null.</param>
public abstract class RestartKey(int? buildIndex) : Behaviour
{
    protected override void Frame()
    {
        if (!Input.GetKeyDown(Key.R)) return;
        Scenes.Load(buildIndex ?? Scenes.ActiveIndex);
        Time.Scale = 1;
    }
}
