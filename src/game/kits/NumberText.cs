using System.Globalization;

namespace Ragbow.Game;

/// <summary>
/// A number as the displays show it: plain decimal, a leading minus, no grouping. Displays refresh every
/// frame, so the text is formatted again only when the number changes.
/// </summary>
internal sealed class NumberText
{
    private int shown;
    private string text = "0";

    public string Of(int value)
    {
        if (value == shown) return text;
        shown = value;
        return text = value.ToString(CultureInfo.InvariantCulture);
    }
}
