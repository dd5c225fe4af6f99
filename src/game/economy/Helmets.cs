using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The helmet shop. A placeholder until the shop lands: it only carries which helmet is chosen.</summary>
public sealed class Helmets : Behaviour
{
    public int ha;
    public int hb;
    public int hc;
}
