using Barricade.Runtime.Audio;
using Barricade.Runtime.Core;
using Barricade.Runtime.Hosting;

namespace Barricade.Runtime.Tests.Audio;

public sealed class SilentAudioOutputTests
{
    /// <summary>One second long.</summary>
    private readonly AudioClip clip = AudioClip.Create("music", new float[2000], 2, 1000);

    public static TheoryData<bool, string> Plays => new()
    {
        { false, "play" },
        { true, "play" },
        { false, "play, stop" },
        { true, "play, stop, play" },
        { false, "play, disable, enable, play" },
    };

    /// <summary>The game reads whether its sources play (music, a sound not started twice): nobody listening must not change that.</summary>
    [Theory]
    [MemberData(nameof(Plays))]
    public void A_source_plays_ends_and_stops_as_it_does_on_the_recording_output(bool loop, string steps)
    {
        var heard = Playing(new Engine(), loop, steps);
        var silent = Playing(new Engine(new SilentAudioOutput()), loop, steps);

        Assert.Equal(heard, silent);
        Assert.Contains(true, silent);
    }

    [Fact]
    public void An_engine_made_with_it_keeps_it_and_sets_no_record_lists_aside()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var engine = new Engine(new SilentAudioOutput());
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.IsType<SilentAudioOutput>(engine.Audio.Output);

        // The recording output alone sets about 400 KB aside for its records; a simulated battle makes an engine each.
        Assert.InRange(allocated, 1, 64 * 1024);
    }

    /// <summary>Whether the source plays after each step and in each of the 15 tenths of a second that follow.</summary>
    private List<bool> Playing(Engine engine, bool loop, string steps)
    {
        var driver = new HeadlessDriver(engine, 0.1f);
        var source = engine.CreateObject("speaker").AddComponent<AudioSource>(s =>
        {
            s.Clip = clip;
            s.Loop = loop;
        });
        var seen = new List<bool>();
        foreach (var step in steps.Split(", "))
        {
            switch (step)
            {
                case "play":
                    source.Play();
                    break;
                case "stop":
                    source.Stop();
                    break;
                case "disable":
                    source.Enabled = false;
                    break;
                case "enable":
                    source.Enabled = true;
                    break;
            }

            seen.Add(source.IsPlaying);
            driver.Step(3);
        }

        for (var i = 0; i < 15; i++)
        {
            driver.Step();
            seen.Add(source.IsPlaying);
        }

        return seen;
    }
}
