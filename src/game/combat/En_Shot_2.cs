using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The slot 2 archer's shooter. For now it only carries the launch speed a speed zone raises.</summary>
public sealed class En_Shot_2 : Behaviour
{
    public float Arrow_Speed = 170;
}
