namespace Ragbow.Platform;

/// <summary>
/// A service that can cover the whole picture (an advert card): drawn after everything else, and while it
/// covers, the frame's input is its own and the game gets none.
/// </summary>
internal interface IScreenOverlay
{
    bool Covers { get; }

    /// <summary>This frame's input, handed over instead of to the game while <see cref="Covers"/>.</summary>
    void Take(InputFrame input);

    void DrawOverlay(DrawList list);
}
