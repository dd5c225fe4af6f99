using System.Numerics;

namespace Ragbow.Platform;

/// <summary>
/// The main camera: orthographic, looking at <see cref="Center"/>, showing <see cref="HalfHeight"/>
/// world units above and below it. Screen points are in the 1920 × 1080 reference picture, origin at the
/// bottom left, y up.
/// </summary>
public sealed class Camera
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    public Vector2 Center { get; set; }
    public float HalfHeight { get; set; } = 5f;

    /// <summary>Background fill behind everything the scene draws; black until the scene says.</summary>
    public Rgba Background { get; set; } = Rgba.Black;

    public float PixelsPerUnit => ReferenceHeight / (2f * HalfHeight);

    /// <summary>A shake of the drawn picture only; <see cref="WorldToScreen"/> and <see cref="ScreenToWorld"/> ignore it.</summary>
    public CameraShake Shake { get; } = new();

    public Vector2 WorldToScreen(Vector2 world) =>
        (world - Center) * PixelsPerUnit + new Vector2(ReferenceWidth / 2f, ReferenceHeight / 2f);

    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var w = (screen - new Vector2(ReferenceWidth / 2f, ReferenceHeight / 2f)) / PixelsPerUnit + Center;
        return new Vector3(w, 0);
    }

    internal void Reset()
    {
        Center = Vector2.Zero;
        HalfHeight = 5f;
        Background = Rgba.Black;
        Shake.Stop();
    }

    internal CameraView Snapshot(double now) => new(Center, HalfHeight, Background, Shake.OffsetAt(now));
}

/// <summary>The camera as one frame was drawn with it, the world pushed by <paramref name="Shake"/> reference pixels.</summary>
public readonly record struct CameraView(Vector2 Center, float HalfHeight, Rgba Background, Vector2 Shake = default)
{
    public float PixelsPerUnit => Camera.ReferenceHeight / (2f * HalfHeight);

    public Vector2 WorldToScreen(Vector2 world) =>
        (world - Center) * PixelsPerUnit + new Vector2(Camera.ReferenceWidth / 2f, Camera.ReferenceHeight / 2f) + Shake;
}
