namespace Ragbow.Platform;

public sealed partial class Runtime
{
    private readonly InputFrame withheld = new();

    /// <summary>
    /// True while an overlay (an advert card) has the input, and after it goes while what was held under it
    /// is still held or just let go, so the click that closed it neither presses a control nor looses an arrow.
    /// </summary>
    public bool InputWithheld { get; private set; }

    private void BeginInput(InputFrame input)
    {
        var overlay = Ads as IScreenOverlay;
        var covers = overlay is { Covers: true };
        // A control held as the card comes up would otherwise stay held under it.
        if (covers && !InputWithheld) Ui.CancelHolds();
        if (covers) InputWithheld = true;
        else if (InputWithheld && !Lingering(input)) InputWithheld = false;

        if (!InputWithheld)
        {
            Input.BeginFrame(input);
            return;
        }
        if (covers) overlay!.Take(input);
        // The pointer rests where the game last saw it.
        withheld.Clear();
        withheld.MousePosition = Input.MousePosition;
        Input.BeginFrame(withheld);
    }

    /// <summary>A finger, the button or a key still down from an earlier frame, or lifted now; a fresh press is not.</summary>
    private static bool Lingering(InputFrame input)
    {
        foreach (var t in input.Touches)
            if (t.Phase != TouchPhase.Began) return true;
        return (!input.MouseWentDown && (input.MouseHeld || input.MouseWentUp)) || input.KeysHeld.Count > 0;
    }
}
