using Ragbow.Game;
using Ragbow.Platform;

namespace Ragbow.Bench;

/// <summary>
/// The ground arena as the game builds it, played by the game's autoplayer. A run ends with the
/// player's death (the scene then freezes), so the next run starts at once, outside the measured frames.
/// </summary>
internal sealed class GroundArenaScenario : IScenario, IDisposable
{
    private readonly GameHost game = new(seed: 1);
    private readonly InputFrame input = new();
    private readonly Autoplayer player;
    private int runs = 1;

    public GroundArenaScenario()
    {
        game.Load(SceneIds.Ground);
        // As the program plays: a collection as each later scene is built.
        CollectAtLoad.Attach(game.Runtime.Scenes);
        player = new Autoplayer(game.Runtime) { SparesTheLastArcher = true };
    }

    public string Title => "Ground arena under the autoplayer";

    public Runtime Runtime => game.Runtime;

    public void Prepare()
    {
        if (game.Find<RelaseTheBody>() is { dead: true })
        {
            game.Load(SceneIds.Ground);
            runs++;
        }
        player.Act(input);
    }

    public void Frame() => game.Tick(input);

    public string Contents()
    {
        var objects = game.Runtime.Objects.Count;
        var arrows = game.Runtime.FindAllWithTag(Tags.PlayerArrow).Count;
        return $"{objects} scene objects, {arrows} arrows in play, {runs} runs, {player.Shots} shots, {player.Dodges} dodges";
    }

    public void Dispose() => game.Dispose();
}
