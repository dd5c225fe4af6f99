namespace Ragbow.Game.Tests;

/// <summary>The autoplayer as the window's demo: after a death it shows the run's summary before playing on.</summary>
public class AutoplayerDemoTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_death_a_demo_plays_again_only_once_the_summary_has_been_up_a_while(bool demo)
    {
        using var game = new GameHost(seed: 3);
        game.Load(SceneIds.Ground);
        game.Autoplayer = new Autoplayer(game.Runtime) { PlaysAgain = true, WaitsForSummary = demo };
        game.RunSeconds(3);
        var body = game.Find<RelaseTheBody>()!;
        body.arrow = RelaseTheBody.HitsToKill;
        Assert.True(game.RunUntil(() => body.dead, 10));

        // The first frame the summary is up, and the frame the next run began (a new body: the scene loaded again).
        long? summaryAt = null, againAt = null;
        for (var i = 0; i < 120 * 30 && againAt == null; i++)
        {
            game.Frames(1);
            if (summaryAt == null && game.FindWithTag(Tags.Finish) != null) summaryAt = game.Frame;
            if (!body.Object.Exists) againAt = game.Frame;
        }

        Assert.NotNull(againAt);
        if (demo)
        {
            Assert.NotNull(summaryAt);
            Assert.True(againAt - summaryAt >= 120 * 3, $"the summary was up {againAt - summaryAt} frames");
        }
        // The bench's autoplayer plays on before the advert and the summary come.
        else Assert.Null(summaryAt);
    }
}
