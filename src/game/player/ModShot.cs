using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>A bow: looses an arrow toward the pointer when a touch begins, then waits half a second.</summary>
public sealed class ModShot : Behaviour
{
    public const float BowWait = 0.5f;

    public Template? Arrow;
    public SceneObject? FH;
    public SceneObject? TB;
    public SceneObject? Clone_Arrow;
    public bool arv;
    public bool stop;
    public bool stamina;
    public bool stc;
    public float Force;

    private TouchDispatch.Handler? handler;

    protected override void Create()
    {
        stop = true;
        stamina = true;
        stc = true;
        handler = HandleTouch;
    }

    protected override void Frame() => TouchDispatch.Run(Input, Camera, handler!);

    /// <summary>A touch beginning now would loose an arrow: the bow is neither waiting, held nor locked.</summary>
    public bool Ready
    {
        get
        {
            var shooting = GetComponent<Shooting>();
            var aim = TB?.GetComponent<AimCon>();
            return !((shooting?.shot ?? false) || (aim?.cs ?? false) || arv || !stop || !stc) && Arrow != null;
        }
    }

    /// <summary>How an arrow loosed now leaves: from the bow, toward the pointer, at the bow's force.</summary>
    public (Vector3 From, float Angle, Vector2 Velocity) Launch()
    {
        var p = TouchDispatch.PointerWorld(Input, Camera);
        var bow = Transform.Position;
        var d = p - new Vector2(bow.X, bow.Y);
        if (FH != null && d != Vector2.Zero) d = Vector2.Normalize(d);
        return (bow, Angles.Of(d), d * Force);
    }

    /// <summary>Only a began phase shoots; the touch's own point is not used, the pointer is.</summary>
    public void HandleTouch(int fingerId, Vector3 world, TouchPhase phase)
    {
        if (phase != TouchPhase.Began || !Ready || Arrow is not { } arrow) return;
        var (from, angle, velocity) = Launch();
        Clone_Arrow = Clone(arrow, from, angle);
        var body = Clone_Arrow.GetComponent<RigidBody>();
        if (body != null) body.Velocity = velocity;
        StartRoutine(Waiter(BowWait));
    }

    /// <summary>The bow's wait: busy at once, inside the shot, so a second touch this frame finds it busy.</summary>
    public IEnumerator<Wait> Waiter(float seconds)
    {
        var shooting = GetComponent<Shooting>();
        stop = false;
        if (shooting != null) shooting.shot = true;
        stamina = false;
        yield return Platform.Wait.Seconds(seconds);
        stop = true;
        if (shooting != null) shooting.shot = false;
        stamina = true;
    }
}
