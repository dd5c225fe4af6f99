/*
 * Finds the first sprite renderer, image or text in component order and reads or writes its
 * colour; both methods search alike, so a read and the write after it reach the same component.
 */
namespace Ragbow.Platform;

/// <summary>The colour a clip drives on an object: its sprite renderer's, image's or text's.</summary>
internal static class Tint
{
    public static bool TryGet(SceneObject obj, out Rgba color)
    {
        foreach (var c in obj.ComponentList)
        {
            switch (c)
            {
                case SpriteRenderer s: color = s.Color; return true;
                case Image i: color = i.Color; return true;
                case Text t: color = t.Color; return true;
            }
        }
        // The default only fills the out parameter; false tells the caller to ignore it.
        color = default;
        return false;
    }

    public static void Set(SceneObject obj, Rgba color)
    {
        foreach (var c in obj.ComponentList)
        {
            switch (c)
            {
                case SpriteRenderer s: s.Color = color; return;
                case Image i: i.Color = color; return;
                case Text t: t.Color = color; return;
            }
        }
    }
}
