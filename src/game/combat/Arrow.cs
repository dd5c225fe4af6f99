/*
 * Sorts trigger contacts by the other object's tag, using the sounds and collider cached in
 * Create. Each handled contact turns the collider solid and schedules removal. Later contacts
 * therefore arrive as collisions, where a wall or floor schedules removal after two seconds.
 */
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The player's arrow in the ground arena: wounds and sticks in enemies, drops off walls.</summary>
public sealed class Arrow : Behaviour
{
    public AudioSource? S_Acol;
    public AudioSource? S_Kill;
    public Collider? Col;
    public SceneObject? PartC_Blood;

    protected override void Create()
    {
        S_Acol = ArrowSteps.Sound(Runtime, Tags.S_Arcol);
        S_Kill = ArrowSteps.Sound(Runtime, Tags.S_Kill);
        Col = GetComponent<Collider>();
    }

    protected override void TriggerBegin(Collider other)
    {
        var tag = other.Object.Tag;
        if (ArrowSteps.IsEnemyPart(tag)) ArrowSteps.WoundEnemy(this, PartC_Blood, Col, S_Kill, other, removeAfter: 4);
        // An enemy arrow whose own handler ran first is already tagged Wall, so it lands here and
        // removal takes 2 seconds, not 4.
        if (tag is Tags.Wall or Tags.CC or Tags.CC2 or Tags.D_Wall) ArrowSteps.GlanceOff(this, Col, S_Acol, other, removeAfter: 2);
        if (ArrowSteps.IsEnemyArrow(tag))
        {
            ArrowSteps.Solid(Col);
            ArrowSteps.Play(S_Acol);
            ArrowSteps.Link(Object, other);
            ArrowSteps.Spend(Object);
            Destroy(Object, 4);
        }
    }

    protected override void CollisionBegin(Collider other) => CollisionStay(other);

    protected override void CollisionStay(Collider other)
    {
        if (ArrowSteps.IsWallOrFloor(other.Object.Tag)) Destroy(Object, 2);
    }
}
