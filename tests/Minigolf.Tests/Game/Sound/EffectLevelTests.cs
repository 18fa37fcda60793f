using System.Globalization;
using Minigolf.Engine.Audio;
using Minigolf.Game.Ball;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Sound;
using Minigolf.Game.Scenes;

namespace Minigolf.Tests.Game.Sound;

/// <summary>Every effect as play asks for it, heard against the songs it plays over.</summary>
public class EffectLevelTests
{
    private static SoundBank Bank => GameAssets.Shared.Sounds;

    /// <summary>
    /// Each effect at the softest volume play asks for it: the gentlest putt that is not called
    /// off, a wall met by an ordinary bounce (2 units per second; a mere touch is softer, below).
    /// </summary>
    private static IEnumerable<(AudioClip Clip, float Volume)> EffectsAsPlayed()
    {
        foreach (var swing in Bank.Swings) yield return (swing, BallRules.SwingVolume(WorldSettings.CancelDragDistance * WorldSettings.MagMultiplier));
        yield return (Bank.HitWall, BallRules.WallHitVolume(2f));
        foreach (var cup in Bank.InHole) yield return (cup, 0.9f);
        yield return (Bank.WaterSplash, 0.8f);
        yield return (Bank.GemCollect, 0.5f);
        yield return (Bank.FallTrou, 1f);
        yield return (Bank.DoorOpen, 1f);
        yield return (Bank.ButtonClick, ClickSound.Volume);
    }

    private static double LoudestSongDb()
    {
        var songs = new[] { Bank.SongWorld1, Bank.SongWorld2, Bank.SongWorld3 };
        return songs.Max(s => SoundMeasure.PercentileDb(s, SoundManagerBuilder.MusicVolume, 0.9));
    }

    [Fact]
    public void Every_effect_stands_at_least_6_dB_above_the_louder_moments_of_every_song()
    {
        var loudestSong = LoudestSongDb();
        foreach (var (clip, volume) in EffectsAsPlayed())
        {
            var level = SoundMeasure.LoudestDb(clip, volume);
            Assert.True(level >= loudestSong + 6, string.Create(CultureInfo.InvariantCulture, $"{clip.Name} at {volume:0.00}: {level:0.0} dBFS over songs up to {loudestSong:0.0}"));
        }
    }

    [Fact]
    public void A_ball_that_touches_a_wall_slowly_is_still_heard_over_the_music()
    {
        var loudestSong = LoudestSongDb();
        var level = SoundMeasure.LoudestDb(Bank.HitWall, BallRules.WallHitVolume(1f));
        Assert.True(level >= loudestSong, string.Create(CultureInfo.InvariantCulture, $"a touch at 1 unit/s: {level:0.0} dBFS under songs up to {loudestSong:0.0}"));
    }

    [Fact]
    public void The_thuds_keep_half_their_energy_above_300_Hz_for_small_speakers()
    {
        // A share of energy is a ratio within the clip, so the playing volume plays no part.
        foreach (var clip in new[] { Bank.HitWall, Bank.FallTrou, Bank.DoorOpen })
            Assert.True(SoundMeasure.ShareAbove300Hz(clip) >= 0.5, $"{clip.Name}: {SoundMeasure.ShareAbove300Hz(clip):P0}");
    }

    [Fact]
    public void The_swing_ticks_where_the_ball_leaves_at_the_start_of_its_clip()
    {
        // Played at the lowest pitch (0.5) the tick comes twice as late: still within 50 ms.
        foreach (var swing in Bank.Swings)
            Assert.InRange(SoundMeasure.TickTime(swing), 0, 0.025);
    }

    [Fact]
    public void Every_effect_dies_away_instead_of_stopping_short()
    {
        // The volume is dropped because CutDb compares a clip with its own loudest frame. At -50
        // dB the sound has sunk to about 0.3 % of that frame's amplitude.
        foreach (var (clip, _) in EffectsAsPlayed())
            Assert.True(SoundMeasure.CutDb(clip) <= -50, string.Create(CultureInfo.InvariantCulture, $"{clip.Name} stops {SoundMeasure.CutDb(clip):0.0} dB under its loudest"));
    }
}
