namespace Ragbow.Game;

/// <summary>The player's wound: bleeds from emitter 0, then 1, then 0 again when an arrow's check calls it.</summary>
public sealed class Art_P() : BleedingWound(Tags.Artery_P, [0, 1, 0])
{
    public void HeadArter() => Bleed();
}
