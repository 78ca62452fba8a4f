/*
 * Plays clips through sources and the runtime's Audio into a RecordingAudioBackend, so what would
 * be heard is read from its Plays, Stops and VolumeChanges. The constructor installs that backend
 * before a test creates its first source. The Source helper prepares a speaker with a clip but
 * does not start it; tests call Play and then step the runtime. Sounds reach their end through
 * those steps and not through real time, so clip lengths are compared with summed frame times.
 */
using System.Numerics;
using Football.Engine.Tests.Core;

namespace Football.Engine.Tests.Audio;

/// <summary>Sources with one clip, the global volume and one-shot sounds, against the recording output.</summary>
public sealed class AudioTests
{
    private readonly Runtime _rt = CoreFixture.NewRuntime();
    private readonly RecordingAudioBackend _out = new();

    public AudioTests() => _rt.Audio.Backend = _out;

    /// <summary>A clip of the given length in seconds.</summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1000);

    /// <summary>
    /// Clips made here are silent, at 1000 samples a second; these tests depend on their length and
    /// not on their content.
    /// </summary>
    private AudioSource Source(float seconds, bool loop = false)
    {
        var s = _rt.Object("Speaker").AddComponent<AudioSource>();
        s.clip = Clip("whistle", seconds);
        s.loop = loop;
        return s;
    }

    [Theory]
    [InlineData(500, 500)]
    [InlineData(300, 500)] // a sound made short is padded with silence
    [InlineData(800, 500)] // and one made long is cut: the promised length holds
    public void A_clip_of_a_known_length_plays_that_long_without_making_its_samples(int made, int promised)
    {
        // Counts runs of the sample maker: none while the clip plays and reports its length, then
        // one for the several reads of Samples.
        int makes = 0;
        var clip = new AudioClip("roar", () => { makes++; return Enumerable.Repeat(0.5f, made).ToArray(); }, promised, 1000);
        var s = _rt.Object("Speaker").AddComponent<AudioSource>();
        s.clip = clip;
        s.Play();
        _rt.Step(0.25f);
        Assert.True(s.isPlaying);
        // 0.25 + 0.3 = 0.55 passes the promised 500 / 1000 = 0.5 seconds, whatever number of
        // samples would be made.
        _rt.Step(0.3f);
        Assert.False(s.isPlaying);
        Assert.Equal(0.5f, clip.length);
        Assert.Equal(0, makes);

        Assert.Equal(promised, clip.Samples.Length);
        // The last sample that was really made: index 299 for the short sound, 499 for the other
        // two. Anything after it is padding.
        Assert.Equal(0.5f, clip.Samples[Math.Min(made, promised) - 1]);
        if (made < promised) Assert.Equal(0f, clip.Samples[^1]);
        Assert.Equal(0.5f, clip.length);
        Assert.Equal(1, makes);
    }

    [Theory]
    [InlineData(false, 0.5f, 0.25f, true)]
    [InlineData(false, 0.5f, 0.5f, false)]
    [InlineData(true, 0.5f, 2f, true)]
    public void A_clip_plays_to_its_end_unless_it_loops(bool loop, float length, float after, bool stillPlaying)
    {
        var s = Source(length, loop);
        s.Play();
        // Steps of 0.125 add up exactly, so the second case stops right at its length, which
        // already counts as ended. The looping case runs 16 frames, four rounds.
        _rt.Steps((int)(after / 0.125f), 0.125f);
        Assert.Equal(stillPlaying, s.isPlaying);
        // A loop is handed over once with its flag; later rounds send no further Play.
        Assert.Equal(new RecordingAudioBackend.Played("whistle", loop, 1f), Assert.Single(_out.Plays));
    }

    [Fact]
    public void Play_restarts_from_the_start_and_Stop_stops()
    {
        var s = Source(1f);
        s.Play();
        _rt.Steps(6, 0.125f);
        CoreFixture.AssertNear(0.75f, s.time);
        s.Play();
        Assert.Equal(0f, s.time);
        _rt.Steps(6, 0.125f);
        // 0.75 seconds after the restart the clip is still on; without it, 1.5 seconds would have
        // passed its end.
        Assert.True(s.isPlaying);
        s.Stop();
        Assert.False(s.isPlaying);
        Assert.Equal(2, _out.Plays.Count);
        // Restarting a playing source sent a second Play but no Stop, so only the explicit Stop is
        // counted.
        Assert.Equal(1, _out.Stops);
        s.Stop();
        // Stopping a source that is already silent tells the backend nothing.
        Assert.Equal(1, _out.Stops);
    }

    [Fact]
    public void Sounds_go_on_while_the_game_is_paused()
    {
        var s = Source(0.5f);
        s.Play();
        _rt.Time.timeScale = 0;
        // Four frames make the full 0.5 seconds: sound time follows the step length, not
        // timeScale.
        _rt.Steps(4, 0.125f);
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void Volume_and_mute_changes_reach_a_playing_sound()
    {
        var s = Source(5f);
        s.volume = 0.5f; // not playing: nothing to tell
        Assert.Empty(_out.VolumeChanges);
        s.Play();
        Assert.Equal(0.5f, _out.Plays[0].Volume);
        s.volume = 0.25f;
        s.mute = true;
        s.mute = false;
        _rt.Audio.volume = 0.5f;
        s.volume = 7f; // clamped
        // What is sent is source volume times global volume, or 0 when muted: 0.25, 0, 0.25 again,
        // 0.25 * 0.5 = 0.125, then 7 cut to 1 and 1 * 0.5 = 0.5.
        Assert.Equal([0.25f, 0f, 0.25f, 0.125f, 0.5f], _out.VolumeChanges.Select(v => v.Volume));
        Assert.All(_out.VolumeChanges, v => Assert.Same(s, v.Voice));
        Assert.Equal(1f, s.volume);
    }

    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void The_global_volume_is_kept_in_range_and_scales_new_sounds(float set, float expected)
    {
        _rt.Audio.volume = set;
        // Values are clamped to 0..1, and NaN is taken as silence.
        Assert.Equal(expected, _rt.Audio.volume);
        Source(1f).Play();
        Assert.Equal(expected, _out.Plays[0].Volume);
    }

    [Fact]
    public void A_one_shot_at_a_point_plays_once_and_ends_with_its_clip()
    {
        _rt.Audio.volume = 0.5f;
        _rt.Audio.PlayClipAtPoint(Clip("goal", 0.25f), new Vector3(1, 2, 3), 0.8f);
        _rt.Audio.PlayClipAtPoint(null, Vector3.Zero);
        // 0.8 * 0.5 = 0.4. Finding a single entry also shows that the null clip reached no output.
        Assert.Equal(new RecordingAudioBackend.Played("goal", false, 0.4f), Assert.Single(_out.Plays));
        Assert.Equal(1, _rt.Audio.OneShotsPlaying);
        _rt.Audio.volume = 1f;
        // A one-shot already sounding follows the global volume too: its own 0.8 is kept and
        // multiplied by the new 1.
        Assert.Equal(0.8f, Assert.Single(_out.VolumeChanges).Volume);
        // Two frames make 0.25 seconds, exactly the length of the clip.
        _rt.Steps(2, 0.125f);
        Assert.Equal(0, _rt.Audio.OneShotsPlaying);
    }

    [Fact]
    public void A_source_stops_when_switched_off_destroyed_or_its_object_deactivated()
    {
        var a = Source(5f);
        var b = Source(5f);
        var c = Source(5f);
        a.Play(); b.Play(); c.Play();
        a.enabled = false;
        b.gameObject.SetActive(false);
        _rt.Destroy(c.gameObject);
        // The clips last 5 seconds, so this one short step cannot have ended them; the silence
        // comes from the three ways of switching off.
        _rt.Step(0.125f);
        Assert.False(a.isPlaying || b.isPlaying || c.isPlaying);
        // One Stop for each source, so none is left sounding and none is stopped twice.
        Assert.Equal(3, _out.Stops);
        a.Play(); // switched off: refused with a warning
        Assert.False(a.isPlaying);
        Assert.Contains(_rt.Log.Lines, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void Play_on_awake_waits_for_the_clip_set_after_the_source_was_added()
    {
        AudioSource inBuild = null!;
        // The clip and playOnAwake are set after AddComponent, yet the sound has begun once Build
        // returns, with no step needed.
        _rt.Build(() =>
        {
            inBuild = _rt.Object("Crowd").AddComponent<AudioSource>();
            inBuild.clip = Clip("crowd", 10);
            inBuild.loop = true;
            inBuild.playOnAwake = true;
        });
        Assert.True(inBuild.isPlaying);

        var later = _rt.Object("Menu").AddComponent<AudioSource>();
        later.clip = Clip("music", 10);
        later.playOnAwake = true;
        var silent = _rt.Object("Silent").AddComponent<AudioSource>();
        silent.clip = Clip("none", 10);
        // Outside Build the start is checked after one step, which leaves room to set the clip and
        // the flag first.
        _rt.Step(0.125f);
        Assert.True(later.isPlaying);
        Assert.False(silent.isPlaying);

        later.gameObject.SetActive(false);
        // Switching the object on again counts as a new awakening and starts the clip without a
        // step.
        later.gameObject.SetActive(true);
        Assert.True(later.isPlaying);
        // The second music entry comes from that reactivation. The silent source is missing
        // because playOnAwake is off unless set.
        Assert.Equal(["crowd", "music", "music"], _out.Plays.Select(p => p.Clip));
    }

    [Fact]
    public void A_one_shot_from_a_source_uses_its_volume()
    {
        var s = Source(1f);
        s.volume = 0.5f;
        s.PlayOneShot(Clip("kick", 0.1f), 0.5f);
        s.mute = true;
        s.PlayOneShot(Clip("kick", 0.1f));
        // One-shot scale times source volume: 0.5 * 0.5 = 0.25. A muted source still sends its
        // one-shot, at volume 0.
        Assert.Equal([0.25f, 0f], _out.Plays.Select(p => p.Volume));
    }
}
