namespace Ragbow.Game;

/// <summary>Gold and scores stop at the integer's ends instead of wrapping: a long-kept total never turns
/// into its opposite on the next kill.</summary>
public static class Tally
{
    public static int Add(int total, int amount) => (int)Math.Clamp((long)total + amount, int.MinValue, int.MaxValue);
}
