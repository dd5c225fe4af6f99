namespace Ragbow.Game;

/// <summary>A panel opener that a control or an animation of the scene calls.</summary>
public sealed class Open_D2 : PanelOpener;
