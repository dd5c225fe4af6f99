using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>Keeps each of its objects shown exactly while its condition holds, checked every frame.</summary>
internal sealed class ShowWhile : Behaviour
{
    public List<(SceneObject Target, Func<bool> When)> Rules { get; } = new();

    protected override void Frame()
    {
        foreach (var (target, when) in Rules) target.SetActive(when());
    }
}
