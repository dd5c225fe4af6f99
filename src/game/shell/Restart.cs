namespace Ragbow.Game;

/// <summary>R starts a ground-arena run from wherever it sits.</summary>
public sealed class Restart() : RestartKey(SceneIds.Ground);
