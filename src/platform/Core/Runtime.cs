namespace Ragbow.Platform;

/// <summary>Everything one running game needs from outside: the seed, the stores and the outputs.</summary>
public sealed class RuntimeOptions
{
    public int Seed { get; init; } = 1;
    public SceneCatalogue Scenes { get; init; } = new();
    public ISettingsStore? Settings { get; init; }

    /// <summary>The program's own settings, apart from the game's keys; in memory when not given.</summary>
    public ISettingsStore? HostSettings { get; init; }
    public IAudioOutput? AudioOutput { get; init; }
    public IAdClient? Ads { get; init; }

    /// <summary>The unit identifiers the game's adverts are created for; <see cref="AdUnits.Unnamed"/> when not given.</summary>
    public AdUnits? AdUnits { get; init; }
    public Action<string>? LogSink { get; init; }
}

/// <summary>
/// One running game: scene objects, clock, physics, input, UI, audio, settings, adverts, random source
/// and log. Two runtimes side by side share nothing.
/// </summary>
public sealed partial class Runtime
{
    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        Clock = new GameClock();
        Random = new RandomSource(options.Seed);
        Log = new Log(options.LogSink);
        Faults = new Faults(Log);
        Routines = new RoutineScheduler(Clock, Faults);
        Settings = options.Settings ?? new MemorySettingsStore();
        Prefs = new Prefs(Settings);
        HostPrefs = new Prefs(options.HostSettings ?? new MemorySettingsStore());
        Audio = new AudioSystem(this, options.AudioOutput ?? new RecordingAudioOutput());
        Ads = options.Ads ?? new OfflineAdClient(this);
        AdUnits = options.AdUnits ?? AdUnits.Unnamed;
        Scenes = new SceneManager(this, options.Scenes);
        Physics = new PhysicsWorld(this);
        Ui = new UiSystem(this);
    }

    public GameClock Clock { get; }
    public InputState Input { get; } = new();
    public RandomSource Random { get; }
    public Log Log { get; }
    public ISettingsStore Settings { get; }
    public Prefs Prefs { get; }

    /// <summary>
    /// What the program that runs the game remembers for it, beside the game's own keys (a hint already
    /// learnt, say): kept by the program, never among <see cref="Prefs"/>.
    /// </summary>
    public Prefs HostPrefs { get; }
    public AudioSystem Audio { get; }
    public IAdClient Ads { get; }
    public AdUnits AdUnits { get; }
    public SceneManager Scenes { get; }
    public Camera Camera { get; } = new();
    public PhysicsWorld Physics { get; }
    internal UiSystem Ui { get; }
    internal RoutineScheduler Routines { get; }

    internal ParticleBuffers ParticleBuffers { get; } = new();
    internal Faults Faults { get; }

    /// <summary>How many behaviour steps have failed and been skipped, and the latest of them.</summary>
    public (int Count, string? Last) FaultRecord => (Faults.Count, Faults.Last);

    /// <summary>The look the game gives the engine's shapes and interface; set by the game.</summary>
    public Theme Theme { get; set; } = Theme.Neutral;

    /// <summary>Set by the game's quit operation; the backend closes the window.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>Timed routines started and not yet over, of every object.</summary>
    public int RunningRoutines => Routines.Count;

    /// <summary>Routines started so far, for the bench to tell frames that start one from frames that start none.</summary>
    public long RoutinesStarted => Routines.Started;

    public Routine StartRoutine(SceneObject owner, IEnumerator<Wait> routine) => Routines.Start(owner, routine);

    /// <summary>Waits <paramref name="wait"/>, then runs <paramref name="then"/>: an iterator of one wait, without
    /// making one (pass a delegate kept from one start to the next, and nothing is made at all).</summary>
    public Routine StartTimeout(SceneObject owner, Wait wait, Action then) => Routines.StartTimeout(owner, wait, then);

    public void StopRoutine(Routine routine) => Routines.Stop(routine);
}
