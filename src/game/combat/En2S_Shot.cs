using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The slot 2 archer's shooter in space: arrows that vanish two seconds after the loosing.</summary>
public sealed class En2S_Shot() : EnemyShooter(speed: 110, arrowLife: SpaceArrowLife)
{
    protected override void Create() => Begin(Delay(FirstWait));

    public IEnumerator<Wait> Delay(float sec) => HoldFire(sec);
}
