/*
 * Checks that a text's origin lies at 0, half or full width by alignment, and at half its height:
 * 80 gives 40.
 */
using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Desktop.Tests;

public class TextAnchorTests
{
    [Theory]
    [InlineData(TextAlignment.Left, 0f)]
    [InlineData(TextAlignment.Center, 150f)]
    [InlineData(TextAlignment.Right, 300f)]
    public void A_line_hangs_from_its_aligned_end_at_its_middle_height(TextAlignment alignment, float x)
    {
        Assert.Equal(new Vector2(x, 40f), TextAnchor.Origin(alignment, new Vector2(300, 80)));
    }
}
