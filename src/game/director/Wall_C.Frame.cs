/*
 * Serves the request chains first, so a flag raised later in the step waits for the next one. In
 * space it then runs two timers per enemy slot: one counts an empty slot down to a new request,
 * the other counts a dead archer down to its removal.
 */
using Ragbow.Platform;
using SlotArcher1 = Ragbow.Game.En1;
using SlotArcher2 = Ragbow.Game.En2;

namespace Ragbow.Game;

public sealed partial class Wall_C
{
    // In space: how long an emptied slot stays empty, and how long every corpse after the first lies.
    private const float RefillDelay = 3;
    private const float LaterCorpseTime = 1;

    protected override void Frame()
    {
        foreach (var chain in Chains) Serve(chain);
        if (R) { cts1 = true; StartRoutine(HoleW1(3)); R = false; }
        if (RR) { cts2 = true; StartRoutine(HoleW2(3)); RR = false; }
        if (i < 0) i = 0;
        if (!space) return;

        CountDownRefill(Tags.EnemyR_1, ref a, ref timer11);
        CountDownRefill(Tags.EnemyR_2, ref b, ref timer22);
        var root1 = FindWithTag(Tags.EnemyR_1);
        if (root1 != null) ClearOnTimer(root1, root1.GetComponent<SlotArcher1>() is { dead: true }, ref timer1, ref timer11, ref a);
        var root2 = FindWithTag(Tags.EnemyR_2);
        if (root2 != null) ClearOnTimer(root2, root2.GetComponent<SlotArcher2>() is { dead: true }, ref timer2, ref timer22, ref b);
    }

    private void CountDownRefill(string rootTag, ref bool request, ref float refill)
    {
        if (FindWithTag(rootTag) != null || request) return;
        refill -= Time.Delta;
        if (refill > 0) return;
        // Refilled at once: the chain clones only 0.25 s after it lowers the request, and a spent
        // timer would ask again meanwhile.
        refill = RefillDelay;
        request = true;
    }

    private void ClearOnTimer(SceneObject root, bool dead, ref float corpse, ref float refill, ref bool request)
    {
        if (dead && corpse > 0) corpse -= Time.Delta;
        if (corpse > 0) return;
        Destroy(root);
        refill = RefillDelay;
        corpse = LaterCorpseTime;
        // Drops a request still raised, so the refill countdown decides when the next archer is
        // asked for.
        request = false;
    }
}
