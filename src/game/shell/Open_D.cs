namespace Ragbow.Game;

/// <summary>The end-of-run panel's opener, which the player's death calls.</summary>
public sealed class Open_D : PanelOpener;
