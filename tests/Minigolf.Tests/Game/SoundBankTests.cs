/*
 * Checks the synthesized clips as data: which ones exist, how loud and long they are, how they
 * begin and end, and whether a seed reproduces them. Most tests read one bank built from a fixed
 * seed; the last builds two more to compare with it.
 */
using Minigolf.Engine.Audio;
using Minigolf.Game.Common.Sound;

namespace Minigolf.Tests.Game;

public class SoundBankTests
{
    /// <summary>
    /// Static and lazy, so the clips are synthesized once, on first use. xUnit creates a new
    /// instance of the class for each test, and an instance field would build the bank again every
    /// time.
    /// </summary>
    private static readonly Lazy<SoundBank> bank = new(() => SoundBank.Build(seed: 7));

    private static SoundBank Bank => bank.Value;

    private static AudioClip[] Songs => [Bank.SongWorld1, Bank.SongWorld2, Bank.SongWorld3];

    [Fact]
    public void Every_clip_is_there_with_a_few_variants_of_the_cup_and_the_swing()
    {
        var names = new List<string>();
        foreach (var clip in Bank.All()) names.Add(clip.Name);

        // The order counts as well as the names, so adding or moving a clip in All() means
        // changing this list.
        Assert.Equal(
            ["inHole1", "inHole2", "inHole3", "swing1", "swing2", "swing3", "hitWall", "water", "gem", "fell", "door", "click",
             "song_world1", "song_world2", "song_world3"],
            names);
        Assert.NotEqual(Bank.InHole[0].Samples.ToArray(), Bank.InHole[1].Samples.ToArray());
        Assert.NotEqual(Bank.Swings[0].Samples.ToArray(), Bank.Swings[2].Samples.ToArray());
    }

    [Fact]
    public void Every_clip_has_sound_within_full_scale()
    {
        foreach (var clip in Bank.All())
        {
            var peak = 0f;
            foreach (var s in clip.Samples)
            {
                // Checked sample by sample, so that a NaN or an infinity fails under the clip's
                // name before it can reach the peak.
                Assert.True(float.IsFinite(s), clip.Name);
                peak = Math.Max(peak, Math.Abs(s));
            }
            // The lower bound catches a clip that is nearly silent, the upper one keeps headroom
            // below full scale at 1.
            Assert.InRange(peak, 0.3f, 0.8f);
            Assert.Equal(SoundBank.SampleRate, clip.SampleRate);
        }
    }

    [Fact]
    public void Effects_are_short_and_start_and_end_in_silence()
    {
        foreach (var clip in Bank.All())
        {
            // Songs are left out because they loop and need no silence at their ends; their seam
            // has a test of its own.
            if (clip.Name.StartsWith("song", StringComparison.Ordinal)) continue;
            Assert.InRange(clip.Length, 0.1, 1.5);
            // A clip that began or ended well away from zero would be heard as a click.
            Assert.InRange(Math.Abs(clip.Samples[0]), 0f, 0.01f);
            Assert.InRange(Math.Abs(clip.Samples[^1]), 0f, 0.01f);
        }
    }

    [Fact]
    public void Each_song_lasts_its_own_time_between_20_and_40_seconds()
    {
        var lengths = new HashSet<int>();
        foreach (var song in Songs)
        {
            Assert.InRange(song.Length, 20, 40);
            // Add returns false for a value already present, so no two songs may round to the same
            // second: 24.6 and 25.3 would both give 25 and fail.
            Assert.True(lengths.Add((int)Math.Round(song.Length)), song.Name);
        }
    }

    [Fact]
    public void The_jump_from_the_last_sample_of_a_song_to_its_first_is_like_any_other_step()
    {
        foreach (var song in Songs)
        {
            var samples = song.Samples;
            var steps = new float[samples.Length - 1];
            for (var i = 0; i < steps.Length; i++) steps[i] = Math.Abs(samples[i + 1] - samples[i]);
            Array.Sort(steps);
            // When the song loops, its first sample follows its last, so this difference is the
            // step heard at the seam.
            var seam = Math.Abs(samples[0] - samples[^1]);
            // With 1,000 sorted steps the limit is the one at index 990, so at most nine steps
            // inside the song are larger than the seam may be.
            Assert.True(seam <= steps[(int)(steps.Length * 0.99)], $"{song.Name}: seam {seam}");
        }
    }

    [Fact]
    public void The_same_seed_gives_the_same_sounds()
    {
        var again = SoundBank.Build(seed: 7);
        var other = SoundBank.Build(seed: 8);

        // Compares contents across two separate builds, with one song and one effect standing for
        // the bank. The splash must also change with the seed, which shows that the seed is really
        // used.
        Assert.Equal(Bank.SongWorld2.Samples.ToArray(), again.SongWorld2.Samples.ToArray());
        Assert.Equal(Bank.WaterSplash.Samples.ToArray(), again.WaterSplash.Samples.ToArray());
        Assert.NotEqual(Bank.WaterSplash.Samples.ToArray(), other.WaterSplash.Samples.ToArray());
    }
}
