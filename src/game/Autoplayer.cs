using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// Plays the game through its input alone, as a steady archer would. Before each game frame it looks at
/// the running scene and writes that frame's input (pointer, button, keys) into an <see cref="InputFrame"/>,
/// which the headless host or the window hands to the game like a person's. It ducks or jumps when an enemy
/// arrow would strike, shoots pickups and bombs while they last and the archers otherwise, leading each shot
/// for the arrow's drop, and, when <see cref="PlaysAgain"/>, presses PLAY AGAIN after a death. It reads no
/// clock and draws no random numbers, so a seed still replays a run.
/// </summary>
public sealed partial class Autoplayer
{
    private readonly Runtime runtime;

    public Autoplayer(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        this.runtime = runtime;
        runtime.Scenes.Unloading += Forget;
    }

    /// <summary>Where the pointer rests while there is nothing to aim at: low on the enemies' side.</summary>
    private static readonly Vector2 Idle = new(8, 2);

    private Vector2 pointer;
    private bool buttonDown;

    /// <summary>After a death, press PLAY AGAIN once the end panel has settled (a demo that goes on).</summary>
    public bool PlaysAgain { get; init; }

    /// <summary>
    /// Holds its fire at an archer standing alone until the other slot's archer is in, pickups and bombs
    /// still shot: the field always has an archer, for a bench that weighs frames of play.
    /// </summary>
    public bool SparesTheLastArcher { get; init; }

    /// <summary>Clicks meant to loose an arrow.</summary>
    public int Shots { get; private set; }

    /// <summary>Jumps and ducks it started.</summary>
    public int Dodges { get; private set; }

    /// <summary>Writes the input of the next game frame into <paramref name="input"/>, replacing what it held.</summary>
    public void Act(InputFrame input)
    {
        ArgumentNullException.ThrowIfNull(input);
        input.Clear();
        Look();
        // The order of concerns, in one place. A click that went down last frame comes up before anything
        // else uses the button; the keys are free meanwhile.
        var releasing = buttonDown;
        if (releasing) Click(input, down: false, pointer);
        if (body is not { dead: false })
        {
            if (!releasing) AfterDeath(input);
        }
        else
        {
            Dodge(input);
            if (!releasing) Loose(input);
        }
        input.MousePosition = pointer;
        input.MouseHeld = buttonDown;
    }

    private void Click(InputFrame input, bool down, Vector2 at)
    {
        pointer = at;
        if (down) input.MouseWentDown = true;
        else input.MouseWentUp = true;
        buttonDown = down;
    }
}
