/*
 * Create reads the owned flags and shows the levels already bought. The ST methods all go through
 * Buy, which takes the gold, puts the level in use on the shared stamina bar and marks it owned.
 * Buy stores nothing itself: Frame writes the flags and the bar's four values to Prefs, which also
 * picks up a level chosen elsewhere on the same bar.
 */
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// The stamina levels' shop: a level costs its price but needs strictly more gold than that, and buying
/// it puts it in use. Every frame it stores what is bought and the level in use on its stamina bar.
/// </summary>
public sealed class Stamina_Lvl : Behaviour
{
    public const int Price1 = 500;
    public const int Price2 = 1500;
    public const int Price3 = 3000;
    public const int Price4 = 5000;

    public Stamina? Stamina;
    public Gold_C? Gold;
    public int s1;
    public int s2;
    public int s3;
    public int s4;
    public SceneObject? p1;
    public SceneObject? p2;
    public SceneObject? p3;
    public SceneObject? p4;
    public SceneObject? U1;
    public SceneObject? U2;
    public SceneObject? U3;
    public SceneObject? U4;
    public SceneObject? B1;
    public SceneObject? B2;
    public SceneObject? B3;
    public SceneObject? B4;

    protected override void Create()
    {
        s1 = Prefs.GetInt(Keys.S1);
        s2 = Prefs.GetInt(Keys.S2);
        s3 = Prefs.GetInt(Keys.S3);
        s4 = Prefs.GetInt(Keys.S4);
        if (s1 == 1) Owned(p1, U1, B1);
        if (s2 == 1) Owned(p2, U2, B2);
        if (s3 == 1) Owned(p3, U3, B3);
        if (s4 == 1) Owned(p4, U4, B4);
    }

    protected override void Frame()
    {
        // Without a bar the stored level in use stays as it was, while the owned flags below are
        // still written.
        if (Stamina != null)
        {
            Prefs.SetInt(Keys.A, Stamina.a);
            Prefs.SetInt(Keys.B, Stamina.b);
            Prefs.SetInt(Keys.C, Stamina.c);
            Prefs.SetInt(Keys.D, Stamina.d);
        }
        Prefs.SetInt(Keys.S1, s1);
        Prefs.SetInt(Keys.S2, s2);
        Prefs.SetInt(Keys.S3, s3);
        Prefs.SetInt(Keys.S4, s4);
    }

    public void ST1() => Buy(ref s1, Price1, 1, p1, U1, B1);

    public void ST2() => Buy(ref s2, Price2, 2, p2, U2, B2);

    public void ST3() => Buy(ref s3, Price3, 3, p3, U3, B3);

    public void ST4() => Buy(ref s4, Price4, 4, p4, U4, B4);

    /// <summary>
    /// The flag comes by reference, so setting it changes the field that Frame stores.
    /// </summary>
    private void Buy(ref int bought, int price, int level, SceneObject? mark, SceneObject? use, SceneObject? buy)
    {
        // For level 1, 500 gold is refused and 501 leaves 1.
        if (Gold == null || Gold.AllGold <= price) return;
        // Sets this level's value to 1 and the other three to 0, so one ceiling applies.
        Sta_U.InUse(Stamina, level);
        bought = 1;
        Gold.AllGold -= price;
        Owned(mark, use, buy);
    }

    private static void Owned(SceneObject? mark, SceneObject? use, SceneObject? buy)
    {
        mark?.SetActive(true);
        // Buy does not test the owned flag, so the disabled button is what holds off a second
        // charge.
        if (buy?.GetComponent<Button>() is { } button) button.Interactable = false;
        use?.SetActive(true);
    }
}
