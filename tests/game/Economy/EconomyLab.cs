using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

/// <summary>
/// A runtime whose settings store remembers every write, with three scenes: a ground arena's display,
/// a space arena's display and an empty one. Displays can also be put together by hand.
/// </summary>
internal sealed class EconomyLab
{
    public const int Ground = 0;
    public const int Space = 1;
    public const int Empty = 2;
    public const double FrameSeconds = 1.0 / 120;

    public EconomyLab(params (string Key, int Value)[] stored)
    {
        foreach (var (key, value) in stored) Store.SetInt(key, value);
        Store.Writes.Clear();
        var scenes = new SceneCatalogue()
            .Add(Ground, "Ground display", rt => Hud.Build(rt))
            .Add(Space, "Space display", rt => Hud.Build(rt, space: true))
            .Add(Empty, "Empty", static _ => { });
        Runtime = new Runtime(new RuntimeOptions { Seed = 1, Settings = Store, Scenes = scenes });
    }

    public WriteLog Store { get; } = new();
    public Runtime Runtime { get; }
    public Prefs Prefs => Runtime.Prefs;

    public Counter Counter => Runtime.Find<Counter>()!;
    public Gold_C Gold => Runtime.Find<Gold_C>()!;
    public Animator ScoreAnimator => Runtime.FindWithTag(Tags.Score)!.GetComponent<Animator>()!;

    public void Load(int scene) => Runtime.Scenes.LoadNow(scene);

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Runtime.Tick(FrameSeconds, new InputFrame());
    }

    public void RunSeconds(double seconds) => Frames((int)Math.Ceiling(seconds / FrameSeconds - 1e-6));

    /// <summary>A display of one behaviour with a text (and an animator), as a scene would add it.</summary>
    public T Display<T>(T behaviour, string tag = Tags.Untagged, bool animator = false) where T : Behaviour
    {
        var obj = Runtime.CreateObject(typeof(T).Name);
        obj.Tag = tag;
        obj.AddComponent<Text>();
        if (animator) obj.AddComponent<Animator>();
        return obj.AddComponent(behaviour);
    }

    public static string TextOf(Component c) => c.Object.GetComponent<Text>()!.Value;

    /// <summary>Settings in memory that remember which keys were written, in order.</summary>
    public sealed class WriteLog : ISettingsStore
    {
        private readonly MemorySettingsStore values = new();

        public List<(string Key, int Value)> Writes { get; } = new();

        public int GetInt(string key, int fallback = 0) => values.GetInt(key, fallback);

        public void SetInt(string key, int value)
        {
            Writes.Add((key, value));
            values.SetInt(key, value);
        }

        public bool HasKey(string key) => values.HasKey(key);

        public void DeleteKey(string key) => values.DeleteKey(key);

        public void Tick(double realSeconds) { }

        public void Flush() { }

        public int WritesOf(string key) => Writes.Count(w => w.Key == key);
    }
}
