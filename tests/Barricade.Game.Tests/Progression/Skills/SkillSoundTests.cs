/*
 * Checks which clips the three skill calls send to the headless audio output and which lines they
 * log. The test's own engine has an in-memory store and a log sink attached before Battle builds
 * the skill manager and the sound manager in it. Battle then steps one frame before handing the
 * manager back, and the skills are called only after that.
 */
using Barricade.Game.Audio;
using Barricade.Game.Framework;
using Barricade.Game.Progression;
using Barricade.Game.Scenes;
using Barricade.Game.Tests.Audio;
using Barricade.Runtime.Audio;
using Barricade.Runtime.Core;
using Barricade.Runtime.Diagnostics;
using Barricade.Runtime.Hosting;
using Barricade.Runtime.Storage;

namespace Barricade.Game.Tests.Progression.Skills;

public sealed class SkillSoundTests : IDisposable
{
    private readonly Engine engine = new();
    private readonly MemoryLogSink log = new();
    private readonly AudioClipRefsSO clips = new()
    {
        buttonSound = [SoundManagerTests.Clip("click")],
        rocketSound = SoundManagerTests.Clip("rocket"),
        boomSound = SoundManagerTests.Clip("boom"),
    };

    public SkillSoundTests()
    {
        engine.Store = new MemoryStore();
        engine.Log.AddSink(log);
    }

    private HeadlessAudioOutput Heard => (HeadlessAudioOutput)engine.Audio.Output;

    public void Dispose() => engine.Shutdown();

    [Fact]
    public void Rockets_and_the_bomb_play_their_clip_once_per_use_and_the_ice_only_logs_that_it_has_none()
    {
        var skills = Battle(engine);

        skills.SkillLv5();
        skills.SkillLv10();
        skills.SkillLv15();

        // Three uses give two clips. The missing one belongs to SkillLv5, as "Dont have sound"
        // comes right after its line in the log.
        Assert.Equal(["rocket", "boom"], Heard.Played.Select(p => p.Clip.Name));
        Assert.Equal(["Skill Lv5", "Dont have sound", "Skill Lv10", "Skill Lv15"], log.Infos);
    }

    private SkillManager Battle(Engine e)
    {
        SkillManager skills = null!;
        e.Build(() =>
        {
            var empty = new Template("Nothing", _ => { });
            skills = SkillManagerBuilder.Build(e, empty, empty, empty);
            e.CreateObject("SoundManagerInGame").AddComponent<SoundManagerInGame>(s => s.audioClipRefsSO = clips);
        });
        new HeadlessDriver(e).Step();
        return skills;
    }
}
