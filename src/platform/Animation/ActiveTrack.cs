namespace Ragbow.Platform;

/// <summary>Switches the target on or off; each key holds until the next.</summary>
internal sealed class ActiveTrack(string path, Keyframe<bool>[] keys) : AnimationTrack(path)
{
    public override void Apply(SceneObject target, double time)
    {
        var (i, _) = Keyframes.Locate(keys, time);
        target.SetActive(keys[i].Value);
    }
}
