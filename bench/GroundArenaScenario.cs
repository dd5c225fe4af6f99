using System.Numerics;
using Ragbow.Game;
using Ragbow.Platform;

namespace Ragbow.Bench;

/// <summary>
/// The ground arena as the game builds it, with a click toward an archer twice a second. A run ends
/// with the player's death (the scene then freezes), so the next run starts at once, outside the
/// measured frames.
/// </summary>
internal sealed class GroundArenaScenario : IScenario, IDisposable
{
    private readonly GameHost game = new(seed: 1);
    private int frame;
    private int runs = 1;

    public GroundArenaScenario()
    {
        game.Load(SceneIds.Ground);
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
        frame++;
        var targets = game.Runtime.FindAllWithTag(Tags.Enemy_1);
        var at = targets.Count > 0 ? targets[frame / 60 % targets.Count].Transform.Position2 + new Vector2(0, 1.5f) : new Vector2(5, 2);
        game.Mouse(down: frame % 60 == 0, at: game.Runtime.Camera.WorldToScreen(at));
    }

    public void Frame() => game.Frames(1);

    public string Contents()
    {
        var objects = game.Runtime.Objects.Count;
        var arrows = game.Runtime.FindAllWithTag(Tags.PlayerArrow).Count;
        return $"{objects} scene objects, {arrows} arrows in play, {runs} runs";
    }

    public void Dispose() => game.Dispose();
}
