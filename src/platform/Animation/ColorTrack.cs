namespace Ragbow.Platform;

/// <summary>The colour of the target's sprite renderer, image or text, mixed between keys.</summary>
internal sealed class ColorTrack(string path, Keyframe<Rgba>[] keys) : AnimationTrack(path)
{
    public override void Apply(SceneObject target, double time)
    {
        var (i, toward) = Keyframes.Locate(keys, time);
        var c = toward == 0f ? keys[i].Value : keys[i].Value.Lerp(keys[i + 1].Value, toward);
        Tint.Set(target, c);
    }
}
