namespace Ragbow.Game;

/// <summary>A slot 1 archer's wound, bleeding from the emitters tagged "Artery".</summary>
public sealed class Art_En1() : ArcherWound(Tags.Artery);
