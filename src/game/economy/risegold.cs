using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// A hidden gold grant: three presses of <see cref="Riseche"/> unlock it for good, and from the next
/// frame on every <see cref="Give_Gold"/> adds <see cref="gold"/> to its own copy of the total, which it
/// stores every frame.
/// </summary>
#pragma warning disable CS8981 // The grant keeps the name the game's scenes know it by.
public sealed class risegold : Behaviour
{
    public const int Presses = 3;

    public int AllGold;
    public int gold;
    public int che;
    public bool let;
    public SceneObject? goldb;

    protected override void Create()
    {
        AllGold = Prefs.GetInt(Keys.AllGold);
        gold = 100000;
        che = 0;
        let = false;
    }

    protected override void Frame()
    {
        Prefs.SetInt(Keys.AllGold, AllGold);
        if (che == Presses) let = true;
    }

    /// <summary>Counts a press on the grant that <see cref="goldb"/> carries.</summary>
    public void Riseche()
    {
        var counted = goldb?.GetComponent<risegold>();
        if (counted != null) counted.che++;
    }

    public void Give_Gold()
    {
        if (let) AllGold = Tally.Add(AllGold, gold);
    }
}
#pragma warning restore CS8981
