using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// Holds the player's controls still as a run starts, each hold on its own timer in game time: the arm
/// follower on <see cref="ID"/>, the head's turning with the aim, and the jump and bend controls.
/// </summary>
public abstract class RunStartHold<TArm>(float lockSeconds) : Behaviour where TArm : Behaviour
{
    public const float ArmHold = 0.2f;
    public const float HeadHold = 0.8f;

    public SceneObject? ID;
    public SceneObject? Head;
    public SceneObject? Jump;
    public SceneObject? Bend;

    protected override void Create()
    {
        StartRoutine(StarW(ArmHold));
        StartRoutine(StarW2(HeadHold));
        StartRoutine(StarW3(lockSeconds));
    }

    public IEnumerator<Wait> StarW(float seconds)
    {
        Arm(false);
        yield return Wait.Seconds(seconds);
        Arm(true);
    }

    public IEnumerator<Wait> StarW2(float seconds)
    {
        HeadHeld(true);
        yield return Wait.Seconds(seconds);
        HeadHeld(false);
    }

    public IEnumerator<Wait> StarW3(float seconds)
    {
        Controls(false);
        yield return Wait.Seconds(seconds);
        Controls(true);
    }

    private void Arm(bool on)
    {
        if (ID?.GetComponent<TArm>() is { } arm) arm.Enabled = on;
    }

    private void HeadHeld(bool held)
    {
        if (Head?.GetComponent<HeadP_off>() is { } head) head.falloS = held;
    }

    private void Controls(bool interactable)
    {
        if (Bend?.GetComponent<Button>() is { } bend) bend.Interactable = interactable;
        if (Jump?.GetComponent<Button>() is { } jump) jump.Interactable = interactable;
    }
}
