using Ragbow.Platform;

namespace Ragbow.Game;

public sealed partial class Wall_C
{
    private enum ChainArena { Both, Ground, Space }

    /// <summary>
    /// One endless chain as the frame step serves it: a raised request flag is lowered and starts the
    /// kind's routine, in the arenas the kind belongs to; while the chain is held, the flag stays raised.
    /// </summary>
    private sealed record RequestChain(Flag Request, ChainArena Arena, Func<Wall_C, IEnumerator<Wait>> Routine, Func<Wall_C, bool>? HeldWhile = null);

    // In the order the frame step serves them.
    private static readonly RequestChain[] Chains =
    [
        new(static w => ref w.a, ChainArena.Both, static w => w.En1(), HeldWhile: static w => w.cts1),
        new(static w => ref w.b, ChainArena.Both, static w => w.En2(), HeldWhile: static w => w.cts2),
        new(static w => ref w.c, ChainArena.Both, static w => w.SWP()),
        new(static w => ref w.d, ChainArena.Ground, static w => w.BWP()),
        new(static w => ref w.e, ChainArena.Ground, static w => w.MBWP()),
        new(static w => ref w.f, ChainArena.Ground, static w => w.MBWP2()),
        new(static w => ref w.g, ChainArena.Ground, static w => w.MBWP3()),
        new(static w => ref w.s, ChainArena.Ground, static w => w.CIR()),
        new(static w => ref w.l, ChainArena.Ground, static w => w.IYI()),
        new(static w => ref w.m, ChainArena.Space, static w => w.HOL()),
        // Too many meteors in the zone: the request waits, raised, until one has left.
        new(static w => ref w.met, ChainArena.Space, static w => w.METEO(), HeldWhile: static w => w.i > 1),
    ];

    private void Serve(RequestChain chain)
    {
        ref var raised = ref chain.Request(this);
        if (!raised || (chain.HeldWhile?.Invoke(this) ?? false)) return;
        raised = false;
        if (chain.Arena == ChainArena.Both || (chain.Arena == ChainArena.Space) == space) StartRoutine(chain.Routine(this));
    }
}
