namespace Ragbow.Game;

/// <summary>The ground arena's dodge controller, which also says whether a jump is under way.</summary>
public sealed class Redeye : Dodger
{
    /// <summary>Not mid-jump. Until the first jump it keeps the scene's value, true unless told otherwise.</summary>
    public bool red = true;

    protected override void InTheAir(bool airborne) => red = !airborne;
}
