using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>What the three wounds share: the scene's blood emitters, held still until a hit plays them.</summary>
internal static class Arteries
{
    /// <summary>Every emitter object carrying <paramref name="tag"/>, in the scene's order, stopped and empty.</summary>
    public static List<SceneObject> Collect(Runtime runtime, string tag)
    {
        var found = new List<SceneObject>(runtime.FindAllWithTag(tag));
        foreach (var artery in found)
        {
            if (artery.GetComponent<ParticleEmitter>() is not { } blood) continue;
            blood.Stop();
            // One that plays on its own has thrown its first burst as it was made.
            blood.Clear();
        }
        return found;
    }

    // A scene with too few emitters bleeds from the ones it has.
    public static void Play(List<SceneObject> arterys, int index)
    {
        if (index < arterys.Count) arterys[index].GetComponent<ParticleEmitter>()?.Play();
    }

    public static bool Wounds(string tag) => tag is Tags.PlayerArrow or Tags.SD_Ar or Tags.Bomb;
}
