using System.Numerics;
using Ragbow.Game;
using Ragbow.Platform;

namespace Ragbow.Soak;

/// <summary>
/// Every frame of a long run goes through here, so that the ledger sees each one and a control is pressed
/// the way a finger presses it: down for a frame at its centre, up the next.
/// </summary>
internal sealed class Driver : IDisposable
{
    private readonly InputFrame input = new();

    /// <param name="startGold">The gold total the run begins with: enough, and every offer of the shop can be bought.</param>
    public Driver(int seed, int startGold = 0)
    {
        Host = new GameHost(seed);
        Host.Prefs.SetInt(Keys.AllGold, startGold);
        Ledger = new GoldLedger(Host.Prefs);
        Autoplayer = new Autoplayer(Host.Runtime) { PlaysAgain = true };
    }

    public GameHost Host { get; }
    public GoldLedger Ledger { get; }
    public Autoplayer Autoplayer { get; }
    public Runtime Runtime => Host.Runtime;
    public int Scene => Runtime.Scenes.ActiveIndex;
    public long Frames { get; private set; }

    /// <summary>One frame on the input <paramref name="write"/> puts together.</summary>
    public void Step(Action<InputFrame> write)
    {
        input.Clear();
        write(input);
        Ledger.BeforeFrame(Runtime);
        Host.Tick(input);
        Ledger.AfterFrame(Runtime);
        Frames++;
    }

    public void Play() => Step(Autoplayer.Act);

    public void Idle() => Step(static _ => { });

    /// <summary>A press and release at the centre of the first pressable control with that label; false if none.</summary>
    public bool Press(string label)
    {
        var button = Pressable().FirstOrDefault(b => b.Label == label);
        if (button == null) return false;
        Press(button);
        return true;
    }

    public void Press(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        var at = button.Rect.Center;
        Step(i => { i.Touches.Add(new Touch(0, TouchPhase.Began, at)); i.MousePosition = at; });
        Step(i => { i.Touches.Add(new Touch(0, TouchPhase.Ended, at)); i.MousePosition = at; });
    }

    public void Key(Key key) => Step(i => i.KeysPressed.Add(key));

    /// <summary>Controls a finger could press now, in creation order.</summary>
    public List<Button> Pressable() => Runtime.FindAll<Button>().Where(b => b.CanPress).ToList();

    /// <summary>Idle frames until <paramref name="done"/> holds; false if it did not within the budget.</summary>
    public bool IdleUntil(Func<bool> done, int maxFrames)
    {
        for (var i = 0; i < maxFrames && !done(); i++) Idle();
        return done();
    }

    public static Vector2 ScreenSize => new(Camera.ReferenceWidth, Camera.ReferenceHeight);

    public void Dispose() => Host.Dispose();
}
