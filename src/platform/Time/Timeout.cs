using System.Collections;

namespace Ragbow.Platform;

/// <summary>
/// A routine that waits once, then does one thing: what an iterator of one wait does, step for step, but
/// kept and reused by the scheduler, since the rules start one in every frame some power-ups last.
/// </summary>
internal sealed class Timeout : IEnumerator<Wait>
{
    private Wait wait;
    private Action? then;
    private int step;

    /// <summary>Whose rule it runs, for a fault's report.</summary>
    public Type? Writer => then?.Target?.GetType() ?? then?.Method.DeclaringType;

    public void Begin(Wait wait, Action then)
    {
        this.wait = wait;
        this.then = then;
        step = 0;
    }

    public Wait Current => wait;

    object IEnumerator.Current => wait;

    public bool MoveNext()
    {
        switch (step)
        {
            case 0:
                step = 1;
                return true;
            case 1:
                // Over before it runs, as an iterator whose code after its wait throws is over.
                step = 2;
                then!();
                return false;
            default:
                return false;
        }
    }

    public void Reset() => throw new NotSupportedException();

    public void Dispose() => step = 2;

    /// <summary>Lets go of the rule once the routine is over.</summary>
    public void Release() => then = null;
}
