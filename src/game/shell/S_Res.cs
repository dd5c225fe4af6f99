namespace Ragbow.Game;

/// <summary>R starts the scene it sits in again.</summary>
public sealed class S_Res() : RestartKey(null);
