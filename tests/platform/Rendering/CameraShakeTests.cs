/*
 * Pins how a camera shake behaves, both on its own and as it reaches the picture. The direct tests
 * start a CameraShake at a given time and ask OffsetAt for later times, so no clock is needed. The
 * runtime tests start the shake at the runtime's RealTime and read the result from the camera view
 * that Draw stores in a DrawList. The rule behind them is that a shake shifts only what is drawn,
 * while the camera's own conversions stay put.
 */
using System.Numerics;

namespace Ragbow.Platform.Tests.Rendering;

public class CameraShakeTests
{
    private static DrawList Drawn(Runtime runtime)
    {
        var list = new DrawList();
        runtime.Draw(list);
        return list;
    }

    [Fact]
    public void A_shake_moves_the_drawn_world_but_not_the_camera_s_conversions()
    {
        var runtime = new Runtime();
        var camera = runtime.Camera;
        camera.Center = new Vector2(1.5f, 2.3f);
        camera.HalfHeight = 8.3f;
        var world = new Vector2(-4, 3);
        // Both conversions are taken before the shake starts, so they serve as the still reference
        // for the checks below.
        var screen = camera.WorldToScreen(world);
        var back = camera.ScreenToWorld(new Vector2(700, 300));

        camera.Shake.Start(runtime.Clock.RealTime, 10, 0.5);
        runtime.Tick(GameClock.FixedStep, new InputFrame());
        var view = Drawn(runtime).Camera;

        Assert.NotEqual(Vector2.Zero, view.Shake);
        // The shake is added after the conversion, in screen units, so the drawn point is the
        // still point plus the offset.
        Assert.Equal(screen + view.Shake, view.WorldToScreen(world));
        Assert.Equal(screen, camera.WorldToScreen(world));
        Assert.Equal(back, camera.ScreenToWorld(new Vector2(700, 300)));
        Assert.Equal(camera.Center, view.Center);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.05)]
    [InlineData(0.2)]
    [InlineData(0.39)]
    public void The_shake_stays_within_its_strength_and_weakens_as_it_runs(double at)
    {
        var shake = new CameraShake();
        shake.Start(now: 3, amplitude: 8, duration: 0.4);

        var offset = shake.OffsetAt(3 + at);

        // The limit falls with the square of the time left: at 0.2 of 0.4 s it is 8 * 0.5 * 0.5 =
        // 2. It holds for each axis separately, and 1e-4 allows for float rounding.
        var left = 8 * Math.Pow(1 - at / 0.4, 2);
        Assert.True(offset.X <= left + 1e-4 && offset.Y <= left + 1e-4 && -offset.X <= left + 1e-4 && -offset.Y <= left + 1e-4, $"{offset} is past {left}");
        Assert.True(offset.Length() > 0, "it still shakes");
    }

    [Theory]
    [InlineData(0.41)]
    [InlineData(1.0)]
    [InlineData(-0.1)]
    public void Outside_its_time_the_picture_is_still(double at)
    {
        var shake = new CameraShake();
        shake.Start(now: 3, amplitude: 8, duration: 0.4);

        Assert.Equal(Vector2.Zero, shake.OffsetAt(3 + at));
    }

    [Fact]
    public void A_weaker_shake_does_not_cut_a_strong_one_short_but_a_stronger_one_takes_over()
    {
        var shake = new CameraShake();
        shake.Start(now: 0, amplitude: 12, duration: 0.4);
        // At 0.05 the first shake still has about 12 * 0.875² = 9.2 left, more than 4. Had the
        // weaker one replaced it, the picture would be still from 0.15 on.
        shake.Start(now: 0.05, amplitude: 4, duration: 0.1);
        Assert.NotEqual(Vector2.Zero, shake.OffsetAt(0.3));

        // By 0.3 only 12 * 0.25² = 0.75 is left, so 10 wins and shakes until 0.8. The first would
        // have ended at 0.4, before the check at 0.7.
        shake.Start(now: 0.3, amplitude: 10, duration: 0.5);
        Assert.NotEqual(Vector2.Zero, shake.OffsetAt(0.7));
    }

    /// <summary>
    /// NaN has its own case because it compares false with everything, so a plain "not above zero"
    /// test written the other way round would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.3)]
    [InlineData(5f, 0)]
    [InlineData(-2f, 0.3)]
    [InlineData(float.NaN, 0.3)]
    public void A_shake_of_no_strength_or_no_time_is_none(float amplitude, double duration)
    {
        var shake = new CameraShake();
        shake.Start(now: 0, amplitude, duration);

        Assert.Equal(Vector2.Zero, shake.OffsetAt(0.01));
    }

    [Fact]
    public void A_scene_load_stills_the_picture()
    {
        var catalogue = new SceneCatalogue();
        catalogue.Add(0, "Empty", _ => { });
        var runtime = new Runtime(new RuntimeOptions { Scenes = catalogue });
        // Five seconds with no tick in between, so only the scene load can have ended the shake.
        runtime.Camera.Shake.Start(runtime.Clock.RealTime, 10, 5);

        runtime.Scenes.LoadNow(0);

        Assert.Equal(Vector2.Zero, Drawn(runtime).Camera.Shake);
    }
}
