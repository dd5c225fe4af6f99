using Ragbow.Platform;

namespace Ragbow.Desktop;

/// <summary>Keeps a run's seed, first scene, starting settings and each game frame's input, runs of equal frames as one.</summary>
internal sealed class ReplayRecorder(int seed, int scene, IReadOnlyDictionary<string, int> prefs)
{
    private readonly Dictionary<string, int> prefs = new(prefs, StringComparer.Ordinal);
    private readonly List<(string Frame, int Count)> runs = new();

    public int Frames { get; private set; }

    public void Record(InputFrame frame)
    {
        var line = ReplayFrameText.Encode(frame);
        if (runs.Count > 0 && runs[^1].Frame == line) runs[^1] = (line, runs[^1].Count + 1);
        else runs.Add((line, 1));
        Frames++;
    }

    public string ToText() => ReplayFormat.Write(seed, scene, prefs, runs);
}
