using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>
/// The player's tails on the back of the head: the default one shown, the four bought ones hidden, and the
/// equipped one put on as the arena starts.
/// </summary>
internal static class PlayerTails
{
    public static Select_Tail Attach(Runtime rt, PlayerRig.Parts player)
    {
        var holders = Holders(rt, "Tails");
        var forSale = TailLooks.ForSale();
        var tails = new SceneObject[forSale.Length];
        for (var i = 0; i < forSale.Length; i++)
        {
            tails[i] = Tail(rt, player.Head, "Tail " + (i + 1), forSale[i]);
            tails[i].SetActive(false);
        }
        return holders.Object.AddComponent(new Select_Tail
        {
            B1 = holders.B1, B2 = holders.B2, B3 = holders.B3, B4 = holders.B4,
            Default = Tail(rt, player.Head, "Tail default", TailLooks.Default()),
            T1 = tails[0], T2 = tails[1], T3 = tails[2], T4 = tails[3],
        });
    }

    /// <summary>The four equip holders on one object, each pointing to the three others.</summary>
    public static (SceneObject Object, Bought B1, Bought2 B2, Bought3 B3, Bought4 B4) Holders(Runtime rt, string name)
    {
        var root = rt.CreateObject(name);
        var b1 = root.AddComponent<Bought>();
        var b2 = root.AddComponent<Bought2>();
        var b3 = root.AddComponent<Bought3>();
        var b4 = root.AddComponent<Bought4>();
        b1.B2 = b2; b1.B3 = b3; b1.B4 = b4;
        b2.B1 = b1; b2.B3 = b3; b2.B4 = b4;
        b3.B1 = b1; b3.B2 = b2; b3.B4 = b4;
        b4.B1 = b1; b4.B2 = b2; b4.B3 = b3;
        return (root, b1, b2, b3, b4);
    }

    private static SceneObject Tail(Runtime rt, SceneObject head, string name, Shape look)
    {
        var tail = rt.CreateObject(name, head);
        tail.Transform.LocalPosition = new System.Numerics.Vector3(TailLooks.OnHead, 0);
        // Behind the head and the torso.
        tail.AddComponent(new SpriteRenderer { Shape = look, OutlineWidth = 3, OutlineColor = Palette.Ink, SortingOrder = SortOrders.Body - 3 });
        return tail;
    }
}
