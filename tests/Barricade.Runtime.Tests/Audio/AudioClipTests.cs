/*
 * Checks what AudioClip.Create refuses, by the name of the argument at fault, and what it works
 * out from samples it accepts.
 */
using Barricade.Runtime.Audio;

namespace Barricade.Runtime.Tests.Audio;

public sealed class AudioClipTests
{
    [Theory]
    [InlineData(6, 0, 8000, "channels")]
    [InlineData(6, 2, 0, "frequency")]
    [InlineData(5, 2, 8000, "samples")] // 5 values are not whole stereo frames
    public void Create_refuses_a_shape_that_is_not_a_sound(int values, int channels, int frequency, string parameter)
    {
        var error = Assert.ThrowsAny<ArgumentException>(() => AudioClip.Create("bad", new float[values], channels, frequency));

        Assert.Equal(parameter, error.ParamName);
    }

    [Fact]
    public void Create_copies_the_samples_and_measures_frames_and_seconds()
    {
        var buffer = new float[3000];
        buffer[0] = 0.5f;

        var clip = AudioClip.Create("MergedClip", buffer, 2, 1000);
        // Changing the caller's buffer after creation shows that the clip holds its own copy.
        buffer[0] = -1f;

        Assert.Equal(0.5f, clip.Samples[0]);
        // 3000 values over 2 channels make 1500 frames, which last 1.5 s at 1000 per second.
        Assert.Equal(1500, clip.SampleFrames);
        Assert.Equal(1.5f, clip.Length);
    }
}
