using Minigolf.Engine.Audio;
using Minigolf.Engine.Audio.Synthesis;
using Minigolf.Engine.Loop;

namespace Minigolf.Game.Common.Sound;

/// <summary>
/// Every sound of the game, made by code on worker threads while the game goes on: the effects
/// the sound manager plays by name, with a few variants of the cup and the swing, and one looping
/// song per world.
/// </summary>
public sealed class SoundBank
{
    /// <summary>All clips share one rate: ample for soft sounds, and half the work of 44100.</summary>
    public const int SampleRate = 22050;

    /// <summary>The loudest sample of a song; effects go a little higher, and all stay soft.</summary>
    public const float SongPeak = 0.55f;

    private SoundBank(AudioClip[] inHole, AudioClip[] swings, AudioClip hitWall, AudioClip waterSplash, AudioClip gemCollect,
        AudioClip fallTrou, AudioClip doorOpen, AudioClip buttonClick, AudioClip songWorld1, AudioClip songWorld2, AudioClip songWorld3)
    {
        InHole = inHole;
        Swings = swings;
        HitWall = hitWall;
        WaterSplash = waterSplash;
        GemCollect = gemCollect;
        FallTrou = fallTrou;
        DoorOpen = doorOpen;
        ButtonClick = buttonClick;
        SongWorld1 = songWorld1;
        SongWorld2 = songWorld2;
        SongWorld3 = songWorld3;
    }

    /// <summary>A ball dropping into the cup; one is drawn at random each time.</summary>
    public IReadOnlyList<AudioClip> InHole { get; }

    /// <summary>The club meeting the ball; one is drawn at random for each shot.</summary>
    public IReadOnlyList<AudioClip> Swings { get; }

    public AudioClip HitWall { get; }
    public AudioClip WaterSplash { get; }
    public AudioClip GemCollect { get; }
    public AudioClip FallTrou { get; }
    public AudioClip DoorOpen { get; }

    /// <summary>The click of a menu or panel button.</summary>
    public AudioClip ButtonClick { get; }

    /// <summary>The songs of the three worlds; each loops without a seam.</summary>
    public AudioClip SongWorld1 { get; }
    public AudioClip SongWorld2 { get; }
    public AudioClip SongWorld3 { get; }

    /// <summary>
    /// Returns at once, every sound made later: the effects and the first world's song (the
    /// menu's) once a game's first frame is shown (<see cref="MakeOnceShown"/>), done long before
    /// a player can shoot; the other songs from the first time they are played, since a player
    /// may never go there. The same seed gives the same sounds, sample for sample.
    /// </summary>
    public static SoundBank Build(int seed)
    {
        // Each sound draws its own noise, so that changing one never changes another.
        NoiseSource Noise(int n) => new(seed * 31 + n);
        static AudioClip Later(Func<AudioClip> make) => AudioClip.MadeLater(make);
        var song1 = Later(() => SongGreenHills.Render(Noise(101)));
        var inHole = new[] { Later(() => SoundEffects.InHole(0, Noise(1))), Later(() => SoundEffects.InHole(1, Noise(2))), Later(() => SoundEffects.InHole(2, Noise(3))) };
        var swings = new[] { Later(() => SoundEffects.Swing(0, Noise(4))), Later(() => SoundEffects.Swing(1, Noise(5))), Later(() => SoundEffects.Swing(2, Noise(6))) };
        return new SoundBank(inHole, swings, Later(() => SoundEffects.HitWall(Noise(7))), Later(() => SoundEffects.Water(Noise(8))),
            Later(() => SoundEffects.Gem(Noise(9))), Later(() => SoundEffects.Fell(Noise(10))), Later(() => SoundEffects.Door(Noise(11))),
            Later(() => SoundEffects.ButtonClick(Noise(12))), song1,
            Later(() => SongIceLand.Render(Noise(102))), Later(() => SongCastleCreep.Render(Noise(103))));
    }

    /// <summary>Has the effects and the first world's song made once the game of that first frame has shown it.</summary>
    public void MakeOnceShown(FirstFrame first)
    {
        foreach (var clip in InHole) clip.MakeOnceShown(first);
        foreach (var clip in Swings) clip.MakeOnceShown(first);
        foreach (var clip in (ReadOnlySpan<AudioClip>)[HitWall, WaterSplash, GemCollect, FallTrou, DoorOpen, ButtonClick, SongWorld1]) clip.MakeOnceShown(first);
    }

    /// <summary>Every clip of the bank, effects first.</summary>
    public IEnumerable<AudioClip> All()
    {
        foreach (var clip in InHole) yield return clip;
        foreach (var clip in Swings) yield return clip;
        yield return HitWall;
        yield return WaterSplash;
        yield return GemCollect;
        yield return FallTrou;
        yield return DoorOpen;
        yield return ButtonClick;
        yield return SongWorld1;
        yield return SongWorld2;
        yield return SongWorld3;
    }
}
