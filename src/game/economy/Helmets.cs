using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// The helmet shop: buys a helmet when the gold total is at least its price, chooses the one to wear, and
/// every frame shows each bought helmet's mark and wear control, shuts its buy button and keeps "HELM".
/// </summary>
public sealed class Helmets : Behaviour
{
    public const int Price1 = 5000;
    public const int Price2 = 7500;
    public const int Price3 = 10000;

    public Gold_C? GoldC;
    public int B1;
    public int B2;
    public int B3;
    public int ha;
    public int hb;
    public int hc;
    public SceneObject? P1;
    public SceneObject? P2;
    public SceneObject? P3;
    public SceneObject? U1;
    public SceneObject? U2;
    public SceneObject? U3;
    public SceneObject? BB1;
    public SceneObject? BB2;
    public SceneObject? BB3;

    protected override void Create()
    {
        ha = Prefs.GetInt(Keys.HA);
        hb = Prefs.GetInt(Keys.HB);
        hc = Prefs.GetInt(Keys.HC);
        B1 = Prefs.GetInt(Keys.BH1);
        B2 = Prefs.GetInt(Keys.BH2);
        B3 = Prefs.GetInt(Keys.BH3);
    }

    protected override void Frame()
    {
        Show(ref B1, Keys.BH1, P1, U1, BB1);
        Show(ref B2, Keys.BH2, P2, U2, BB2);
        Show(ref B3, Keys.BH3, P3, U3, BB3);
        if (B1 != 1 && B2 != 1 && B3 != 1) Prefs.SetInt(Keys.HELM, 0);
    }

    public void Helmet_1() => Buy(ref B1, Price1, Keys.BH1);

    public void Helmet_2() => Buy(ref B2, Price2, Keys.BH2);

    public void Helmet_3() => Buy(ref B3, Price3, Keys.BH3);

    public void USEH1() => Choose(1, 0, 0);

    public void USEH2() => Choose(0, 1, 0);

    public void USEH3() => Choose(0, 0, 1);

    private void Show(ref int bought, string key, SceneObject? mark, SceneObject? wear, SceneObject? buy)
    {
        var owned = bought == 1;
        if (owned)
        {
            bought = Prefs.GetInt(key);
            Prefs.SetInt(Keys.HELM, 1);
        }
        mark?.SetActive(owned);
        wear?.SetActive(owned);
        if (buy?.GetComponent<Button>() is { } button) button.Interactable = !owned;
    }

    /// <summary>It does not ask whether the helmet is bought: from the next frame its button is shut.</summary>
    private void Buy(ref int bought, int price, string key)
    {
        if (GoldC == null || GoldC.AllGold < price) return;
        GoldC.AllGold -= price;
        bought = 1;
        Prefs.SetInt(key, 1);
    }

    private void Choose(int a, int b, int c)
    {
        ha = a;
        hb = b;
        hc = c;
        Prefs.SetInt(Keys.HA, ha);
        Prefs.SetInt(Keys.HB, hb);
        Prefs.SetInt(Keys.HC, hc);
    }
}
