using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>A swipe of the first finger pushes this object along the swipe, in screen pixels.</summary>
public sealed class SWHA : Behaviour
{
    public Vector2 StartP;
    public Vector2 EndP;
    public Vector2 Direction;
    public float Force;

    protected override void Create() => Force = 10;

    protected override void Frame()
    {
        if (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began) StartP = Input.GetTouch(0).Position;
        if (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Ended)
        {
            EndP = Input.GetTouch(0).Position;
            Direction = EndP - StartP;
            GetComponent<RigidBody>()?.AddForce(Force * Direction);
        }
    }
}
