namespace Ragbow.Platform;

/// <summary>A service that covers the whole picture (an advert card): drawn after everything else.</summary>
internal interface IScreenOverlay
{
    void DrawOverlay(DrawList list);
}
