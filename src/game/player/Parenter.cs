using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>Frees its object from its parent where it stands, so the parent's moves no longer carry it.</summary>
public sealed class Parenter : Behaviour
{
    public bool changer;

    protected override void Create() => changer = false;

    protected override void Frame()
    {
        if (changer) Change();
    }

    public void Change() => Transform.SetParent(null, keepWorld: true);
}
