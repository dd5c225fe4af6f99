using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>The objects that carry the arena's sounds, found by tag by whoever plays them.</summary>
internal static class SoundObjects
{
    /// <param name="space">With the black hole's and the meteor's sounds.</param>
    public static void Build(Runtime rt, bool space = false)
    {
        Add(rt, Tags.S_Arrow, Sounds.BowLoose);
        Add(rt, Tags.S_Kill, Sounds.ArrowHitBody);
        Add(rt, Tags.S_Arcol, Sounds.ArrowHitWall);
        Add(rt, Tags.S_Ref, Sounds.Deflect);
        Add(rt, Tags.S_PowerUp, Sounds.PowerUp);
        Add(rt, Tags.S_Red, Sounds.DoubleBow);
        Add(rt, Tags.Gem, Sounds.Potion);
        Add(rt, Tags.S_Shell, Sounds.Shell);
        Add(rt, Tags.S_Bomb, Sounds.Bomb);
        if (!space) return;
        Add(rt, Tags.S_BlackHole, Sounds.BlackHole);
        Add(rt, Tags.S_Crack, Sounds.Crack);
    }

    private static void Add(Runtime rt, string tag, AudioClip clip)
    {
        var obj = rt.CreateObject("Sound " + tag);
        obj.Tag = tag;
        obj.AddComponent(new AudioSource { Clip = clip });
    }
}
