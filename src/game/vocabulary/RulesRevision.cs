namespace Ragbow.Game;

/// <summary>
/// Which rules a run plays by. Raise it with any change that makes one seed and one input log play out
/// differently (the golden hash tests move with it): a replay recorded under other rules is refused
/// rather than played back wrong.
/// </summary>
public static class RulesRevision
{
    public const int Current = 1;
}
