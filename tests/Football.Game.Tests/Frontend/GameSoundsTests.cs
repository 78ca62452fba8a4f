/*
 * Checks the generated sound clips as data, without playing them: their names, sample values,
 * lengths, loop seams and repeatability. GameSounds.All is the catalogue, from which the tests
 * pick a clip by name, and the generators behind it are also called directly so that their fresh
 * output can be compared with the samples a clip holds. No state is set up or cleaned, since the
 * clips are shared and only read.
 */
using Football.Engine;
using Football.Game.Content;

namespace Football.Game.Tests.Frontend;

public sealed class GameSoundsTests
{
    /// <summary>
    /// Theory rows carry names and not clips, so a failing row says which sound it was.
    /// </summary>
    public static TheoryData<string> ClipNames() => new(GameSounds.All.Select(c => c.name));

    /// <summary>
    /// Single throws when a name is missing or occurs twice, so each lookup also checks that the
    /// name is unique.
    /// </summary>
    private static AudioClip ByName(string name) => GameSounds.All.Single(c => c.name == name);

    [Fact]
    public void There_is_one_clip_for_each_source_of_the_audio_manager_and_the_time_over_sound()
    {
        Assert.Equal(
            ["backgroundMusic", "footballKicked", "pauseWhistle", "resumeWhistle", "restartWhistle", "onGoal", "onMiss",
             "onButtonClick", "onMatchStart", "timeOver"],
            GameSounds.All.Select(c => c.name));
        Assert.Same(GameSounds.OnGoal, GameSounds.OnGoal); // generated once
    }

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Every_clip_is_audible_mono_pcm_within_full_scale(string name)
    {
        var clip = ByName(name);
        Assert.Equal(22050, clip.frequency);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1f));
        // Root mean square, the measure of loudness: square each sample, average, take the root.
        // Silence gives 0 and a full-scale sine about 0.707, so the range excludes both. The
        // squares are summed as doubles to limit rounding over long clips.
        double rms = Math.Sqrt(clip.Samples.Average(s => (double)s * s));
        Assert.InRange(rms, 0.02, 0.7);
    }

    /// <summary>Each clip's length is told before it is made (a headless source plays for that long): the
    /// generators make exactly that many samples, so nothing is padded or cut.</summary>
    public static TheoryData<string, Func<float[]>, int> Generators() => new()
    {
        { "backgroundMusic", MusicLoop.Generate, MusicLoop.Length },
        { "footballKicked", Effects.Kick, Effects.KickLength },
        { "onButtonClick", Effects.Click, Effects.ClickLength },
        { "pauseWhistle", () => Whistles.Generate(Whistles.EndOfHalf), Whistles.Length(Whistles.EndOfHalf) },
        { "resumeWhistle", () => Whistles.Generate(Whistles.KickOff), Whistles.Length(Whistles.KickOff) },
        { "restartWhistle", () => Whistles.Generate(Whistles.Restart), Whistles.Length(Whistles.Restart) },
        { "timeOver", () => Whistles.Generate(Whistles.TimeOver), Whistles.Length(Whistles.TimeOver) },
        { "onGoal", () => Crowd.Generate(Crowd.GoalRoar), Crowd.Length(Crowd.GoalRoar) },
        { "onMiss", () => Crowd.Generate(Crowd.MissGroan), Crowd.Length(Crowd.MissGroan) },
        { "onMatchStart", Crowd.GenerateMurmurLoop, Crowd.MurmurLoopLength },
    };

    [Theory]
    [MemberData(nameof(Generators))]
    public void Every_clip_knows_its_length_before_it_is_made(string name, Func<float[]> generate, int length)
    {
        // The announced length is compared with a fresh generation, then with the clip's seconds
        // and its stored samples. At 22050 Hz, 11025 samples would be 0.5 seconds.
        Assert.Equal(length, generate().Length);
        var clip = ByName(name);
        Assert.Equal(length / (float)clip.frequency, clip.length);
        Assert.Equal(length, clip.Samples.Length);
    }

    [Theory]
    [InlineData("backgroundMusic", 16f, 32f)]
    [InlineData("onMatchStart", 4f, 16f)]
    [InlineData("footballKicked", 0.1f, 0.5f)]
    [InlineData("onButtonClick", 0.01f, 0.1f)]
    [InlineData("pauseWhistle", 1f, 2.5f)]
    [InlineData("resumeWhistle", 0.3f, 0.8f)]
    [InlineData("onGoal", 3f, 7f)]
    [InlineData("onMiss", 1.5f, 3.5f)]
    public void Each_clip_has_the_length_of_what_it_names(string name, float min, float max) =>
        Assert.InRange(ByName(name).length, min, max);

    /// <summary>
    /// When a loop repeats, the last sample is followed by the first, so that step must not stand
    /// out from those inside the clip. The limit is the 99th percentile of the sorted step sizes:
    /// with 1001 samples there are 1000 steps, and index 990 leaves only nine above it.
    /// </summary>
    [Theory]
    [InlineData("backgroundMusic")]
    [InlineData("onMatchStart")]
    public void The_loops_join_without_a_jump(string name)
    {
        var s = ByName(name).Samples;
        var steps = new float[s.Length - 1];
        for (int i = 1; i < s.Length; i++) steps[i - 1] = MathF.Abs(s[i] - s[i - 1]);
        Array.Sort(steps);
        float typicalLarge = steps[(int)(steps.Length * 0.99)];
        Assert.True(MathF.Abs(s[0] - s[^1]) <= typicalLarge, $"seam {MathF.Abs(s[0] - s[^1])} vs {typicalLarge}");
    }

    /// <summary>
    /// A sound that starts or stops away from zero makes an audible click, so both end samples must
    /// be below one hundredth of full scale.
    /// </summary>
    [Fact]
    public void One_shot_sounds_start_and_end_at_silence()
    {
        foreach (var clip in new[] { GameSounds.FootballKicked, GameSounds.PauseWhistle, GameSounds.OnButtonClick, GameSounds.TimeOver })
        {
            Assert.True(MathF.Abs(clip.Samples[0]) < 0.01f, clip.name);
            Assert.True(MathF.Abs(clip.Samples[^1]) < 0.01f, clip.name);
        }
    }

    /// <summary>
    /// Compares sample by sample with no tolerance, so a generator that drew on unseeded randomness
    /// would fail here.
    /// </summary>
    [Fact]
    public void Generation_is_repeatable()
    {
        Assert.Equal(MusicLoop.Generate(), GameSounds.BackgroundMusic.Samples);
        Assert.Equal(Crowd.GenerateMurmurLoop(), GameSounds.OnMatchStart.Samples);
        Assert.Equal(Whistles.Generate(Whistles.EndOfHalf), GameSounds.PauseWhistle.Samples);
    }
}
