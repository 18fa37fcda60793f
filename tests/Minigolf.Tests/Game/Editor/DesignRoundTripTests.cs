using Minigolf.Game;
using Minigolf.Game.Course;
using Minigolf.Game.Editor;
using Minigolf.Game.Scenes;
using Xunit.Abstractions;

namespace Minigolf.Tests.Game.Editor;

/// <summary>Whatever design the editor would save, it loads back (from its file or its code) and saves again as the same hole, on the course model and its text alone.</summary>
public class DesignRoundTripTests(ITestOutputHelper output)
{
    private const int Designs = 100_000;

    [Fact]
    public void Random_designs_the_editor_saves_read_back_and_save_again_as_the_same_hole()
    {
        var (tried, saved) = (0, 0);
        string? failure = null;
        var started = System.Diagnostics.Stopwatch.StartNew();
        Parallel.For(0, Designs, new ParallelOptions { MaxDegreeOfParallelism = Math.Min(8, Environment.ProcessorCount) }, (seed, loop) =>
        {
            var fault = RoundTrip(seed, out var wasSaved);
            Interlocked.Increment(ref tried);
            if (wasSaved) Interlocked.Increment(ref saved);
            if (fault == null) return;
            Interlocked.CompareExchange(ref failure, $"seed {seed}: {fault}", null);
            loop.Stop();
        });
        output.WriteLine($"{tried} designs tried, {saved} of them holes the editor saves, in {started.Elapsed.TotalSeconds:0.0} s");
        Assert.True(failure == null, failure);
        // The designs must be holes often enough to say something.
        Assert.True(saved > Designs / 5, $"only {saved} of {Designs} designs were holes");
    }

    // What goes wrong with one design on its way to disk and back; null when nothing does.
    private static string? RoundTrip(int seed, out bool saved)
    {
        var design = RandomDesign.Make(seed);
        var built = DesignedHole.Build(design);
        saved = built.Hole != null;
        if (built.Hole == null) return null;
        var text = Text(built.Hole, design.World);
        // Passed on as a code, the hole comes back as the very text Save writes.
        if (HoleCode.Decode(HoleCode.Encode(text)) != text) return $"the hole's code reads back as another text:\n{text}";
        CourseFile read;
        try { read = CourseElements.Parse(text, "hole-1.course"); }
        catch (GameContentException e) { return $"the saved hole is refused ({e.Message}):\n{text}"; }
        if (SameHoles.Difference(built.Hole, read.Holes[0]) is { } changed) return $"the hole read back differs: {changed}\n{text}";
        var again = DesignedHole.Build(DesignedHole.FromHole(read.Holes[0], read.World));
        if (again.Hole == null) return $"the loaded hole cannot be saved: {again.Problem}\n{text}";
        var second = Text(again.Hole, read.World);
        return Lines(second).SequenceEqual(Lines(text)) ? null : $"saved again it reads\n{second}\nand not\n{text}";
    }

    private static string Text(HoleLayout hole, int world) => CourseWriter.Write(new CourseFile("hole-1.course", world, "Design 1", [hole]));

    // A plain gem comes back as the piece, whose line the editor writes first: the element lines in any order.
    private static string[] Lines(string text)
    {
        var lines = text.Split('\n');
        var end = Array.IndexOf(lines, "end");
        return [.. lines[..end], .. lines[end..].Order(StringComparer.Ordinal)];
    }
}
