namespace Ragbow.Game;

/// <summary>The red target: once hit, the lesson gives the jump. It stays where it is.</summary>
public sealed class RedD : ShotTarget
{
    public bool canj;

    protected override void Mark(bool hit) => canj = hit;
}
