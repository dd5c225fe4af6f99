/*
 * Checks the three gain curves, Rise, Bell and Decay, at their ends, in between and past their
 * length.
 */
namespace Ragbow.Platform.Tests.Audio;

public sealed class EnvelopeTests
{
    /// <summary>
    /// Rise reaches 1 at its length and holds, and a length of 0 gives 1 at once. Bell peaks
    /// halfway and is 0 from its length on. Decay is e^(-t / length): 0.3 / 0.1 gives e^-3, about
    /// 0.0498.
    /// </summary>
    [Theory]
    [InlineData("rise", 0, 0.1, 0)]
    [InlineData("rise", 0.05, 0.1, 0.5)]
    [InlineData("rise", 0.1, 0.1, 1)]
    [InlineData("rise", 0.7, 0.1, 1)]
    [InlineData("rise", 0, 0, 1)]
    [InlineData("bell", 0, 0.4, 0)]
    [InlineData("bell", 0.1, 0.4, 0.5)]
    [InlineData("bell", 0.2, 0.4, 1)]
    [InlineData("bell", 0.3, 0.4, 0.5)]
    [InlineData("bell", 0.4, 0.4, 0)]
    [InlineData("bell", 0.9, 0.4, 0)]
    [InlineData("decay", 0, 0.1, 1)]
    [InlineData("decay", 0.1, 0.1, 0.36787944117)]
    [InlineData("decay", 0.3, 0.1, 0.04978706837)]
    public void Each_curve_has_its_shape(string curve, double t, double length, double expected)
    {
        var gain = curve switch
        {
            "rise" => Envelope.Rise(t, length),
            "bell" => Envelope.Bell(t, length),
            _ => Envelope.Decay(t, length),
        };

        Assert.Equal(expected, gain, 1e-9);
    }
}
