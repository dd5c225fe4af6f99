using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>A speed zone: an enemy shooter that enters it looses faster arrows from then on.</summary>
public sealed class Far : Behaviour
{
    protected override void TriggerBegin(Collider other)
    {
        switch (other.Object.Tag)
        {
            case Tags.Fire_P1:
                var first = other.Object.GetComponent<En_Shot>();
                if (first != null) first.Arrow_Speed = 270;
                break;
            case Tags.Fire_P2:
                var second = other.Object.GetComponent<En_Shot_2>();
                if (second != null) second.Arrow_Speed = 190;
                break;
        }
    }
}
