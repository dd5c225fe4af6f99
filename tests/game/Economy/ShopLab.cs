using Ragbow.Platform;

namespace Ragbow.Game.Tests;

/// <summary>The shop scene opened on a given gold total and stored settings, its controls pressed as a finger presses them.</summary>
internal static class ShopLab
{
    public static GameHost Open(int gold, params (string Key, int Value)[] stored) => Open(new GameHost(), gold, stored);

    public static GameHost Open(GameHost game, int gold, params (string Key, int Value)[] stored)
    {
        game.Prefs.SetInt(Keys.AllGold, gold);
        foreach (var (key, value) in stored) game.Prefs.SetInt(key, value);
        game.Load(SceneIds.Store);
        game.Frames(1);
        return game;
    }

    public static Button Control(GameHost game, string name) => ShellLab.Control(game, name);

    /// <summary>Presses an offer's control ("Tail 1", "buy") and lets a frame pass, so the shop has stored what changed.</summary>
    public static void Press(GameHost game, string offer, string control)
    {
        game.Press(Control(game, offer + " " + control));
        game.Frames(1);
    }

    public static int Gold(GameHost game) => game.Find<Gold_C>()!.AllGold;

    public static OfferState State(GameHost game, string offer) =>
        game.Runtime.Objects.Single(o => o.Name == offer && o.GetComponent<OfferCard>() != null).GetComponent<OfferCard>()!.Shown;

    public static bool Shown(GameHost game, string name) => game.Runtime.Objects.Single(o => o.Name == name).ActiveInHierarchy;
}
