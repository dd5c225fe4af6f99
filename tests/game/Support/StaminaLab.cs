using System.Numerics;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

/// <summary>
/// The player's rig and controls (<see cref="PlayerStage"/>), the HUD and the stamina bar, at a chosen frame
/// rate and with the stamina levels given marked in use before the bar is created.
/// </summary>
internal sealed class StaminaLab : IDisposable
{
    private readonly PlayerRig.Parts parts;

    public StaminaLab(double frameSeconds = 1.0 / 120, bool pastOpening = true, params string[] levels)
    {
        Host = new GameHost(seed: 7, frameSeconds: frameSeconds);
        foreach (var key in levels) Host.Prefs.SetInt(key, 1);
        parts = PlayerStage.Build(Runtime, "Stamina lab", built =>
        {
            Hud.Build(Runtime);
            StaminaBar.Build(Runtime, built);
        });
        Handle = Runtime.FindWithTag(Tags.Handle)!;
        Bar = Handle.GetComponent<Stamina>()!;
        // Up into the sky on the archers' side, clear of every control.
        AimAt = Runtime.Camera.WorldToScreen(parts.Bow.Transform.Position2 + new Vector2(10, 3));
        Host.MouseMove(AimAt);
        if (pastOpening) Host.RunSeconds(RelaseTheBody.NearFreezeSeconds);
    }

    public GameHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public SceneObject Handle { get; }
    public Stamina Bar { get; }
    public ModShot Main => parts.Main!;
    public RelaseTheBody Body => parts.Body;
    public SceneObject Head => parts.Head;
    public Vector2 AimAt { get; }
    public double Frame => Host.FrameSeconds;

    /// <summary>How many arrows the main bow has loosed.</summary>
    public int Shots { get; private set; }

    public void StopTime() => Runtime.Clock.Scale = 0;

    /// <summary>A touch begins in every frame, so the bow shoots whenever it may; stops when asked or out of frames.</summary>
    public bool HoldFire(Func<bool> until, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (until()) return true;
            Step(fire: true);
        }
        return until();
    }

    /// <summary>One frame, with a touch beginning in it or not.</summary>
    public void Step(bool fire)
    {
        if (fire) Host.TouchBegin(AimAt);
        var before = Main.Clone_Arrow;
        Host.Frames(1);
        if (!ReferenceEquals(before, Main.Clone_Arrow)) Shots++;
        if (fire) Host.TouchEnd();
    }

    public T Ui<T>(string name) where T : UiElement =>
        Runtime.Objects.Single(o => o.Name == name).GetComponent<T>()!;

    public void Dispose() => Host.Dispose();
}
