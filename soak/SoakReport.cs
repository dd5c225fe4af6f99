/*
 * Turns the results of the tour, fuzz and kill checks into lines on one writer and folds them into
 * a single pass flag. Tour, Fuzz and Kills pass their figures to Line with a problem text or null,
 * and Line clears Ok when there is a problem. Failed clears it directly, for a run cut short by an
 * exception.
 */
using System.Globalization;

namespace Ragbow.Soak;

/// <summary>Prints each check's figures as they come and keeps whether all of them held.</summary>
internal sealed class SoakReport(TextWriter output)
{
    /// <summary>
    /// Never goes back to true, so a later check that holds cannot hide an earlier failure.
    /// </summary>
    public bool Ok { get; private set; } = true;

    public void Tour(TourResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        foreach (var s in result.Stays)
            Line($"tour  {s.Scene,-9} {s.GameMinutes,6:F1} game min {s.Frames,9} frames  peak {Peak(s.Peak)}", s.Unbounded);
        Gold("tour", result.Gold);
    }

    public void Fuzz(FuzzResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        foreach (var s in result.Stays)
            Line($"fuzz  {s.Scene,-9} {s.Frames,9} frames {s.Presses,6} presses {s.Returns,4} returns  peak {Peak(s.Peak)}", s.Unbounded);
        Gold("fuzz", result.Gold);
        // Shown only, as 16 hex digits padded with zeros; it has no part in Ok.
        output.WriteLine($"fuzz  state hash {result.Hash:X16}");
    }

    public void Kills(IReadOnlyList<KillRound> rounds)
    {
        ArgumentNullException.ThrowIfNull(rounds);
        var lost = rounds.Where(r => !r.Held).ToList();
        // Null means success to Line. At most three lost rounds are spelled out: with 5 of 200
        // lost, the line counts 195 whole and details 3.
        var detail = lost.Count == 0 ? null : string.Join("; ", lost.Take(3).Select(r => $"flushed {r.LastFlushed}, read {r.ReadBack}, {string.Join(" / ", r.Repairs)}"));
        Line($"kill  {rounds.Count} writers killed mid-run, {rounds.Count - lost.Count} files read back whole and current", detail);
    }

    public void Failed(string message)
    {
        Ok = false;
        output.WriteLine($"FAILED: {message}");
    }

    private void Gold(string run, GoldCheck gold) =>
        Line($"{run}  gold {gold.Stored} stored, {gold.Expected} booked ({gold.Kills} kills, {gold.HeadHits} head hits, {gold.Rewards} rewards, {gold.Bought} purchases)",
            gold.Balanced ? null : "the stored total differs from the booked one");

    private void Line(string text, string? problem)
    {
        output.WriteLine(problem == null ? text : $"{text}  FAILED: {problem}");
        if (problem != null) Ok = false;
    }

    private static string Peak(Footprint p) => string.Create(CultureInfo.InvariantCulture,
        $"{p.Objects} objects, {p.Routines} routines, {p.Bodies} bodies, {p.LiveBytes / (1 << 20)} MiB");
}
