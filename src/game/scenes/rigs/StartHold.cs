using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>The ground arena's run-start hold over the player's arm, head, jump and duck.</summary>
internal static class StartHold
{
    /// <summary>After the controls: the arm follower must be made first, so that its own start delay runs from the scene's start.</summary>
    public static StartC Build(Runtime rt, PlayerRig.Parts player)
    {
        var dodge = player.Root.GetComponent<Redeye>()!;
        return rt.CreateObject("Run-start hold").AddComponent(new StartC
        {
            ID = player.Arm,
            Head = player.Head,
            Jump = dodge.JumpB,
            Bend = dodge.BendB,
        });
    }
}
