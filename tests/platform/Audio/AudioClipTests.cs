namespace Ragbow.Platform.Tests.Audio;

public sealed class AudioClipTests
{
    [Fact]
    public void A_clip_without_samples_is_refused()
    {
        Assert.Throws<ArgumentException>(() => new AudioClip("empty", default, Synth.SampleRate));
    }
}
