/*
 * Passes each frame's touches, or the mouse when there are none, to one handler: a press records
 * the start point, and a release turns the swipe into a single push on the object's own rigid
 * body.
 */
using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>A swipe pushes this object away from the swipe's direction.</summary>
public sealed class SWHS : Behaviour
{
    public Vector2 StartP;
    public Vector2 EndP;
    public Vector2 Direction;
    public float Force;

    private TouchDispatch.Handler? handler;

    protected override void Create()
    {
        Force = 100;
        handler = HandleTouch;
    }

    protected override void Frame() => TouchDispatch.Run(Input, Camera, handler!);

    private void HandleTouch(int fingerId, Vector3 world, TouchPhase phase)
    {
        if (phase == TouchPhase.Began) StartP = TouchDispatch.PointerWorld(Input, Camera);
        if (phase != TouchPhase.Ended) return;
        EndP = TouchDispatch.PointerWorld(Input, Camera);
        Direction = EndP - StartP;
        // With Force 100, a swipe from (0, 0) to (2, 1) pushes by (-200, -100).
        GetComponent<RigidBody>()?.AddForce(-Force * Direction);
    }
}
