using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// A piece lights up for a moment where something strikes it, so a hit reads on the piece it landed on. It
/// runs before the body's own handlers, which re-tag a wounding arrow; the fade runs in real time, so a
/// hit in slow motion flashes as briefly as any other.
/// </summary>
[StepOrder(-2)]
public sealed class HitFlash : Behaviour
{
    public const float Seconds = 0.18f;

    /// <summary>The tags of what wounds this body.</summary>
    public IReadOnlyCollection<string> Strikers = [];

    /// <summary>The piece's outline in the flash colour, clear while not lit.</summary>
    public SpriteRenderer? Glow;

    /// <summary>The opacity at the strike, 0 to 1.</summary>
    public float Strength = 0.8f;

    private float left;

    public bool Lit => left > 0;

    protected override void TriggerBegin(Collider other)
    {
        if (!Strikers.Contains(other.Object.Tag)) return;
        left = Seconds;
        Show();
    }

    protected override void Frame()
    {
        if (left <= 0) return;
        left = MathF.Max(0, left - Time.UnscaledDelta);
        Show();
    }

    private void Show()
    {
        if (Glow != null) Glow.Color = Glow.Color with { A = (byte)MathF.Round(255 * Strength * left / Seconds) };
    }
}
