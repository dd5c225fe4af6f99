using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// The wave director of both arenas, on the floor tagged "D_Wall". Each kind of thing (the two enemy
/// slots, potions, gems, bombs, black holes, meteors) runs as its own endless chain: whatever ends one
/// raises its request flag here, and the next frame step turns the flag into one timed routine that
/// waits and clones the next. Other behaviours talk to the director through these flags only.
/// </summary>
public sealed partial class Wall_C : Behaviour
{
    public Template? Pre_En1;
    public Template? Pre_En2;
    public Template? S_Potion;
    public Template? CircleGem;
    public Template? BowGem;
    public Template? MBowGem;
    public Template? MB_1;
    public Template? MB_2;
    public Template? Bomb;
    public Template? Blackhole;
    public Template? Meteor;

    /// <summary>True in the space arena; the space player sets it before the first frame step.</summary>
    public bool space;

    public bool a;
    public bool b;
    public bool c = true;
    public bool d = true;
    public bool e = true;
    public bool f = true;
    public bool g = true;
    public bool s = true;

    /// <summary>Bomb lock: a bomb is inside the bomb counter's zone.</summary>
    public bool ls;

    public bool l = true;
    public bool m = true;
    public bool R;
    public bool RR;
    public bool met = true;
    public bool cts1;
    public bool cts2;
    public bool end1;
    public bool end2;

    /// <summary>Meteors inside the meteor counter's zone.</summary>
    public int i;

    public float timer1 = 3;
    public float timer2 = 3;
    public float timer11 = 6;
    public float timer22 = 6;

    protected override void Create()
    {
        met = true;
        l = m = g = s = c = d = e = f = true;
        i = 0;
        timer1 = 3;
        timer2 = 3;
        timer11 = 6;
        timer22 = 6;
        StartRoutine(EnB1());
        StartRoutine(EnB2());
    }

    // One clearing per corpse: its other pieces strike the floor while the first one's clearing runs.
    protected override void CollisionBegin(Collider other)
    {
        var tag = other.Object.Tag;
        if (tag == Tags.Enemy_1 && !end1)
        {
            StartRoutine(W1());
            end1 = true;
        }
        else if (tag == Tags.Enemy_2 && !end2)
        {
            StartRoutine(W2());
            end2 = true;
        }
    }
}
