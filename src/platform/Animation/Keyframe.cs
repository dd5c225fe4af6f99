namespace Ragbow.Platform;

/// <summary>A value at a clip time, in seconds from the clip's start.</summary>
internal readonly record struct Keyframe<T>(double Time, T Value);

internal static class Keyframes
{
    public static Keyframe<T>[] From<T>((double Time, T Value)[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0) throw new ArgumentException("A track needs at least one key.", nameof(keys));
        var result = new Keyframe<T>[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            if (i > 0 && keys[i].Time < keys[i - 1].Time)
                throw new ArgumentException("Keys must be in time order.", nameof(keys));
            result[i] = new Keyframe<T>(keys[i].Time, keys[i].Value);
        }
        return result;
    }

    /// <summary>The last key at or before <paramref name="time"/> and how far toward the next one it is.</summary>
    public static (int Index, float Toward) Locate<T>(Keyframe<T>[] keys, double time)
    {
        if (time <= keys[0].Time) return (0, 0f);
        var last = keys.Length - 1;
        if (time >= keys[last].Time) return (last, 0f);
        var i = 0;
        while (keys[i + 1].Time <= time) i++;
        var span = keys[i + 1].Time - keys[i].Time;
        return (i, (float)((time - keys[i].Time) / span));
    }
}
