using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// Puts a bought stamina level back in use, free. It shares its stamina bar with the levels' shop, whose
/// frame step stores the choice.
/// </summary>
public sealed class Sta_U : Behaviour
{
    public Stamina? Stamina;

    /// <summary>Its control shows only once the level is bought, so it does not ask.</summary>
    public void ST1() => InUse(Stamina, 1);

    public void ST2() => InUse(Stamina, 2);

    public void ST3() => InUse(Stamina, 3);

    public void ST4() => InUse(Stamina, 4);

    /// <summary>Level <paramref name="level"/> (1 to 4) in use on <paramref name="stamina"/>, the others not.</summary>
    internal static void InUse(Stamina? stamina, int level)
    {
        if (stamina == null) return;
        stamina.a = level == 1 ? 1 : 0;
        stamina.b = level == 2 ? 1 : 0;
        stamina.c = level == 3 ? 1 : 0;
        stamina.d = level == 4 ? 1 : 0;
    }
}
