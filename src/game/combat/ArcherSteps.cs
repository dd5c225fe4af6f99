using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>What the two archer roots share: the hit check, the death, the reward and the blast break.</summary>
internal static class ArcherSteps
{
    public const int Reward = 10;

    /// <summary>Any piece hit or caught by a blast stops the shooting and shows the death effects.</summary>
    public static bool HitCheck(List<SceneObject> parts, SceneObject? ofShot, SceneObject? death1, SceneObject? death2)
    {
        var hit = false;
        foreach (var part in parts)
        {
            if (part.GetComponent<Body_Pieceses>() is not { } piece || !(piece.Arrow_Hit || piece.Bomb)) continue;
            ofShot?.SetActive(false);
            death1?.SetActive(true);
            death2?.SetActive(true);
            hit = true;
        }
        return hit;
    }

    /// <summary>The body goes limp as one jointed ragdoll, the bow vanishes and the kill is counted.</summary>
    public static void Die(List<SceneObject> parts, SceneObject? bow, SceneObject? score)
    {
        foreach (var part in parts) Ragdoll.Loosen(part);
        var bowLook = bow?.GetComponent<SpriteRenderer>();
        if (bowLook != null) bowLook.Enabled = false;
        var counter = score?.GetComponent<Counter>();
        if (counter == null) return;
        counter.Death += 1;
        counter.Death2 += 1;
    }

    public static void Pay(Gold_C? gold)
    {
        if (gold == null) return;
        gold.AllGold += Reward;
        gold.Gold += Reward;
    }

    /// <summary>Pieces a blast caught come off the body, alive or dead.</summary>
    public static void BlastBreak(List<SceneObject> parts)
    {
        foreach (var part in parts)
        {
            if (part.GetComponent<Body_Pieceses>() is not { Bomb: true }) continue;
            Ragdoll.Loosen(part);
            Ragdoll.Unhinge(part);
        }
    }
}
