/*
 * Draws a shuffled mix of world sprites and interface images through a Runtime and checks the
 * order in which they land in the DrawList.
 */
namespace Ragbow.Platform.Tests.Rendering;

public class DrawOrderTests
{
    [Fact]
    public void The_world_comes_before_the_interface_each_by_sorting_order_then_in_the_order_drawn()
    {
        var runtime = new Runtime();
        (bool Screen, int Order)[] drawn =
        [
            (false, 3), (true, 0), (false, -2), (false, int.MinValue), (true, -7), (false, 3),
            (false, int.MaxValue), (true, 0), (false, 0), (true, int.MaxValue), (false, -2), (true, int.MinValue),
        ];
        for (var i = 0; i < drawn.Length; i++)
        {
            var o = runtime.CreateObject("item " + i);
            // The alpha tells the items apart once sorted.
            var color = new Rgba(255, 255, 255, (byte)(i + 1));
            if (drawn[i].Screen) o.AddComponent(new Image { SortingOrder = drawn[i].Order, Color = color });
            else o.AddComponent(new SpriteRenderer { Shape = new CircleShape(1), SortingOrder = drawn[i].Order, Color = color });
        }
        var list = new DrawList();

        runtime.Draw(list);

        // LINQ's sort is stable, so equal orders keep their creation order, and false sorts before
        // true, which puts the world first. The alphas expected here are 4, 3, 11, 9, 1, 6, 7 for
        // the world, then 12, 5, 2, 8, 10.
        var expected = Enumerable.Range(0, drawn.Length).OrderBy(i => drawn[i].Screen).ThenBy(i => drawn[i].Order).Select(i => i + 1);
        Assert.Equal(expected, list.Items.ToArray().Select(item => (int)item.Fill.A));
    }
}
