using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// Puts the equipped tail on the archer as the scene starts, in place of the default one. The tail stays
/// for the life of the scene, whatever is equipped later.
/// </summary>
public sealed class Select_Tail : Behaviour
{
    public Bought? B1;
    public Bought2? B2;
    public Bought3? B3;
    public Bought4? B4;
    public SceneObject? Default;
    public SceneObject? T1;
    public SceneObject? T2;
    public SceneObject? T3;
    public SceneObject? T4;

    protected override void Create()
    {
        var e1 = Prefs.GetInt(Keys.Tail_E1);
        var e2 = Prefs.GetInt(Keys.Tail_E2);
        var e3 = Prefs.GetInt(Keys.Tail_E3);
        var e4 = Prefs.GetInt(Keys.Tail_E4);
        if (B1 != null) B1.Equipped_T1 = e1;
        if (B2 != null) B2.Equipped_T2 = e2;
        if (B3 != null) B3.Equipped_T3 = e3;
        if (B4 != null) B4.Equipped_T4 = e4;
        if (e1 == 1) PutOn(T1);
        if (e2 == 1) PutOn(T2);
        if (e3 == 1) PutOn(T3);
        if (e4 == 1) PutOn(T4);
    }

    private void PutOn(SceneObject? tail)
    {
        tail?.SetActive(true);
        Default?.SetActive(false);
    }
}
