namespace Ragbow.Platform;

/// <summary>A running timed routine, owned by one scene object.</summary>
public sealed class Routine
{
    internal Routine(SceneObject owner, IEnumerator<Wait> body)
    {
        Owner = owner;
        Body = body;
    }

    public SceneObject Owner { get; }
    public bool Finished { get; internal set; }
    internal IEnumerator<Wait> Body { get; }
    internal WaitKind WaitingFor { get; set; }
    internal double ResumeAt { get; set; }
    internal long ResumeFrame { get; set; }
}
