using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// The tail shop: buys a tail once from the gold total, when the total is at least its price, and shows
/// the bought tail's mark and equip control. Its buy buttons stay pressable; a second press buys nothing.
/// </summary>
public sealed class Shop : Behaviour
{
    public const int Price1 = 2500;
    public const int Price2 = 5000;
    public const int Price3 = 7500;
    public const int Price4 = 10000;

    public Gold_C? Gold;
    public int T1A;
    public int T2A;
    public int T3A;
    public int T4A;
    public SceneObject? T1_Paid;
    public SceneObject? T2_Paid;
    public SceneObject? T3_Paid;
    public SceneObject? T4_Paid;
    public SceneObject? Equip_T1;
    public SceneObject? Equip_T2;
    public SceneObject? Equip_T3;
    public SceneObject? Equip_T4;

    protected override void Create()
    {
        T1A = Prefs.GetInt(Keys.T1A);
        T2A = Prefs.GetInt(Keys.T2A);
        T3A = Prefs.GetInt(Keys.T3A);
        T4A = Prefs.GetInt(Keys.T4A);
        if (T1A == 1) Show(T1_Paid, Equip_T1);
        if (T2A == 1) Show(T2_Paid, Equip_T2);
        if (T3A == 1) Show(T3_Paid, Equip_T3);
        if (T4A == 1) Show(T4_Paid, Equip_T4);
    }

    protected override void Frame()
    {
        Prefs.SetInt(Keys.T1A, T1A);
        Prefs.SetInt(Keys.T2A, T2A);
        Prefs.SetInt(Keys.T3A, T3A);
        Prefs.SetInt(Keys.T4A, T4A);
    }

    public void Tail_1() => Buy(ref T1A, Price1, T1_Paid, Equip_T1);

    public void Tail_2() => Buy(ref T2A, Price2, T2_Paid, Equip_T2);

    public void Tail_3() => Buy(ref T3A, Price3, T3_Paid, Equip_T3);

    public void Tail_4() => Buy(ref T4A, Price4, T4_Paid, Equip_T4);

    private void Buy(ref int bought, int price, SceneObject? paid, SceneObject? equip)
    {
        if (Gold == null || Gold.AllGold < price || bought == 1) return;
        Gold.AllGold -= price;
        bought = 1;
        Show(paid, equip);
    }

    private static void Show(SceneObject? paid, SceneObject? equip)
    {
        paid?.SetActive(true);
        equip?.SetActive(true);
    }
}
