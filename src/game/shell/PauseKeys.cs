using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// Escape and the loss of the window's focus press the pause control, and Escape the resume control
/// while the game is paused; each only while its control can be pressed, so neither lifts a freeze that
/// a death or a passage set.
/// </summary>
public sealed class PauseKeys : Behaviour
{
    public Button? PauseB;
    public Button? ResumeB;

    protected override void Frame()
    {
        var escape = Input.GetKeyDown(Key.Escape);
        if (!escape && !Input.GetKeyDown(Key.FocusLost)) return;
        if (PauseB is { CanPress: true }) PauseB.Press();
        else if (escape && ResumeB is { CanPress: true }) ResumeB.Press();
    }
}
