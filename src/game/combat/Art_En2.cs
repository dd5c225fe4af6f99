namespace Ragbow.Game;

/// <summary>A slot 2 archer's wound, bleeding from the emitters tagged "Artery_2".</summary>
public sealed class Art_En2() : ArcherWound(Tags.Artery_2);
