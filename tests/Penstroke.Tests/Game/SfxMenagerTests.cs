/*
 * Runs the sound manager alone in a small headless scene and checks what reaches a recording audio
 * output under different sound and music switches. SoundRig.Create resets static state, stores the
 * switches, loads the scene and hands back the manager it finds in SFXMenager.instance. The tests
 * call the manager directly, step the host past the music's three-second delayed start where that
 * matters, and then read the recorded plays and the state of the sources.
 */
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

public class SfxMenagerTests
{
    [Fact]
    public void Before_the_first_run_seeds_the_switches_nothing_sounds()
    {
        // Null leaves both keys unwritten, which differs from storing 0. The 4 s stepped below
        // take in the delayed music start as well.
        var rig = SoundRig.Create(sound: null, music: null);

        PlayEveryEffect(rig.Manager);
        rig.Manager.PlayDrawLineSound();
        rig.Manager.PlayBGMusic();
        rig.Host.StepSeconds(4);

        Assert.Empty(rig.Audio.Played);
        Assert.False(rig.Manager.BGSource.IsPlaying);
    }

    [Fact]
    public void Sound_off_silences_the_effects_and_freezes_the_draw_sound_but_leaves_the_music()
    {
        var rig = SoundRig.Create(sound: 0, music: 1);
        // Played on the source itself, which goes round the manager's sound switch.
        rig.Manager.DrawSource.Play(); // started while sound was still on
        rig.Audio.Played.Clear();

        PlayEveryEffect(rig.Manager);
        // With sound off this call leaves the source alone, so it keeps playing. The test has to
        // stop it by hand before it can show that PlayDrawLineSound does not start it either.
        rig.Manager.StopDrawLineSound();
        Assert.True(rig.Manager.DrawSource.IsPlaying);
        rig.Manager.DrawSource.Stop();
        rig.Manager.PlayDrawLineSound();
        Assert.False(rig.Manager.DrawSource.IsPlaying);

        // Just past 3 s, so the delayed music start is the one play recorded, and it is not a
        // one-shot.
        rig.Host.StepSeconds(3.1);
        Assert.Equal([("music", false)], rig.Audio.Played.Select(p => (p.Clip, p.OneShot)));
        Assert.True(rig.Manager.BGSource.IsPlaying);
    }

    [Fact]
    public void Sound_on_plays_each_effect_as_a_one_shot_of_its_own_clip_and_overlapping_effects_all_sound()
    {
        var rig = SoundRig.Create(sound: 1, music: 0);

        PlayEveryEffect(rig.Manager);
        rig.Manager.PlayCollectCoinSound();
        rig.Manager.PlayCollectCoinSound();

        // The expected list depends on PlayEveryEffect calling the effects in the order of
        // EffectsInOrder. The two further coin calls must add two entries, neither replacing the
        // other.
        Assert.Equal([.. SoundNames.EffectsInOrder, "coin", "coin"], rig.Audio.Played.Select(p => p.Clip));
        Assert.All(rig.Audio.Played, p => Assert.True(p.OneShot));
        // Each one-shot is recorded at the volume of the effects source, set to 0.8 in the rig.
        Assert.All(rig.Audio.Played, p => Assert.Equal(SoundRig.EffectsVolume, p.Volume));
    }

    [Fact]
    public void Sound_on_starts_the_draw_sound_from_its_own_clip_and_stops_it()
    {
        var rig = SoundRig.Create(sound: 1, music: 0);

        rig.Manager.PlayDrawLineSound();
        Assert.True(rig.Manager.DrawSource.IsPlaying);
        // A plain play rather than a one-shot, so the source reports that it is playing and can be
        // stopped.
        Assert.Equal([("draw", false)], rig.Audio.Played.Select(p => (p.Clip, p.OneShot)));

        rig.Manager.StopDrawLineSound();
        Assert.False(rig.Manager.DrawSource.IsPlaying);
    }

    [Fact]
    public void The_music_starts_three_seconds_after_the_scene_and_not_a_frame_before_at_volume_three_tenths()
    {
        var rig = SoundRig.Create(sound: 1, music: 1);
        double? startedAt = null;

        while (rig.Host.Scene.Time.ElapsedSeconds < 3.5)
        {
            rig.Host.Step();
            // Keeps the first frame on which the source plays; later frames do not overwrite it.
            if (startedAt is null && rig.Manager.BGSource.IsPlaying) startedAt = rig.Host.Scene.Time.ElapsedSeconds;
            // Checks each frame up to 2.9 s. The last tenth is left to the lower bound of 3.0 on
            // the recorded start.
            if (rig.Host.Scene.Time.ElapsedSeconds <= 2.9) Assert.False(rig.Manager.BGSource.IsPlaying, $"playing at {rig.Host.Scene.Time.ElapsedSeconds:F3} s");
        }

        Assert.NotNull(startedAt);
        // Time moves in whole frames, so the start may be seen up to three frames after the 3 s
        // mark.
        Assert.InRange(startedAt.Value, 3.0, 3.0 + 3 * HeadlessHost.DefaultFrameSeconds);
        Assert.Equal(0.3f, rig.Manager.BGSource.Volume);
        Assert.Single(rig.Audio.Played, p => p.Clip == "music");
    }

    [Fact]
    public void Music_off_when_the_delayed_start_fires_keeps_it_silent_until_switched_on()
    {
        var rig = SoundRig.Create(sound: 1, music: 0);

        // The delayed start has come and gone by now, so the play that follows has to come from
        // the direct call.
        rig.Host.StepSeconds(5);
        Assert.False(rig.Manager.BGSource.IsPlaying);

        rig.Host.Services.Preferences.SetInt("Music", 1);
        rig.Manager.PlayBGMusic();
        Assert.True(rig.Manager.BGSource.IsPlaying);
        Assert.Equal(0.3f, rig.Manager.BGSource.Volume);
    }

    [Fact]
    public void Playing_the_music_while_it_plays_starts_it_over_and_resets_its_volume()
    {
        var rig = SoundRig.Create(sound: 1, music: 1);
        rig.Host.StepSeconds(1);
        rig.Manager.PlayBGMusic(); // the player switched music on before the delayed start
        // Moved away from 0.3 so that the final check shows the second start setting it back.
        rig.Manager.BGSource.Volume = 1;

        // Brings the clock to 3.5 s, past the start at 3 s, which gives two plays in all.
        rig.Host.StepSeconds(2.5); // the delayed start fires while the music plays

        Assert.Equal(["music", "music"], rig.Audio.Played.Where(p => !p.OneShot).Select(p => p.Clip));
        Assert.True(rig.Manager.BGSource.IsPlaying);
        Assert.Equal(0.3f, rig.Manager.BGSource.Volume);
    }

    [Fact]
    public void Stopping_the_music_works_whatever_the_switch_says_and_it_stays_stopped()
    {
        var rig = SoundRig.Create(sound: 1, music: 1);
        rig.Host.StepSeconds(3.5);
        Assert.True(rig.Manager.BGSource.IsPlaying);

        // The music switch is still 1 here, so the stop does not depend on it. The 5 s that follow
        // show that nothing starts the clip again.
        rig.Manager.StopBGMusic();
        rig.Host.StepSeconds(5);

        Assert.False(rig.Manager.BGSource.IsPlaying);
        Assert.Single(rig.Audio.Played, p => p.Clip == "music");
    }

    /// <summary>
    /// Keep this order in step with SoundNames.EffectsInOrder, against which the one-shot test
    /// compares it. The draw sound and the music are left out because they have sources of their
    /// own.
    /// </summary>
    private static void PlayEveryEffect(SFXMenager manager)
    {
        manager.PlayCorrectSound();
        manager.PlayFailSound();
        manager.PlayWinnerSound();
        manager.PlayCollectCoinSound();
        manager.PlaySkipLevelSound();
        manager.PlayButtonPopSound();
    }

    /// <summary>A scene of one sound manager whose sources and clips come from the sound bank.</summary>
    private sealed record SoundRig(HeadlessHost Host, SFXMenager Manager, RecordingAudioOutput Audio)
    {
        public const float EffectsVolume = 0.8f;

        /// <summary>
        /// A null switch stays unwritten, as before a first run; 0 and 1 are stored as given. The
        /// values go in before the scene loads, so the manager wakes with them in place.
        /// </summary>
        public static SoundRig Create(int? sound, int? music)
        {
            // Comes first because the manager is picked up from a static field below, which the
            // new scene has to set.
            GameHarness.ResetStatics();
            var services = PlatformServices.CreateFakes();
            if (sound is { } soundOn) services.Preferences.SetInt("Sound", soundOn);
            if (music is { } musicOn) services.Preferences.SetInt("Music", musicOn);

            var host = new HeadlessHost(new LambdaSceneBuilder(scene =>
            {
                var sounds = scene.CreateObject("Sound");
                var effects = scene.CreateObject("SFX", sounds).AddComponent(new AudioSource());
                var draw = scene.CreateObject("Draw", sounds).AddComponent(new AudioSource { Clip = SoundBank.Draw, Loop = true });
                var background = scene.CreateObject("BG", sounds).AddComponent(new AudioSource { Clip = SoundBank.Music, Loop = true });
                effects.Volume = EffectsVolume;
                var manager = sounds.AddComponent(new SFXMenager { SFXSource = effects, DrawSource = draw, BGSource = background, preferences = new GamePreferences(services.Preferences) });
                // The manager finds its effects in this list, so the bank's order has to be kept.
                manager.SoundList.AddRange(SoundBank.EffectsInOrder);
            }), services).Load();

            var manager = SFXMenager.instance ?? throw new InvalidOperationException("The sound manager did not wake.");
            // The cast relies on CreateFakes supplying the recording output and throws if it
            // supplies another kind.
            return new SoundRig(host, manager, (RecordingAudioOutput)services.Audio);
        }
    }
}
