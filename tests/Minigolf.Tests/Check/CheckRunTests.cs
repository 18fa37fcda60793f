/*
 * Runs the checker's whole program through ConsoleRun and checks its exit code, standard output
 * and standard error together. The cases end before a course is checked: bad input gives code 1, a
 * wrong command line gives 2, and contact sheets or the version give 0.
 */
using Minigolf.Check;
using Minigolf.Tests.App;
using Minigolf.Tests.Engine.Storage;

namespace Minigolf.Tests.Check;

/// <summary>The checker's program run in this process, its output and errors read back.</summary>
[Collection(ConsoleCollection.Name)]
public class CheckRunTests
{
    private static (int Code, string Output, string Errors) Run(params string[] args) => ConsoleRun.Of(CheckMain.Run, args);

    [Fact]
    public void A_pictures_folder_that_cannot_be_written_ends_the_check_before_it_starts()
    {
        using var folder = new TempFolder();
        var taken = folder.File("taken");
        // An ordinary file already holds the name, so no folder can be made there.
        File.WriteAllText(taken, "");
        var course = Path.Combine(AppContext.BaseDirectory, "content", "world1.course");

        var (code, output, errors) = Run(course, "--pictures", taken);

        Assert.Equal(1, code);
        // The course given is a real one, so empty output shows that the folder was tried before
        // the check reported anything.
        Assert.Empty(output);
        Assert.StartsWith($"{taken}: cannot write the pictures there (", errors);
        Assert.Single(errors.TrimEnd().Split('\n'));
    }

    [Fact]
    public void The_contact_sheets_of_the_worlds_art_are_written_without_a_course_file()
    {
        using var folder = new TempFolder();
        var sheets = Path.Combine(folder.Path, "art");

        var (code, output, errors) = Run("--contact-sheet", sheets);

        Assert.Equal((0, ""), (code, errors));
        Assert.Equal($"3 contact sheets in {sheets}", output.Trim());
        foreach (var world in new[] { 1, 2, 3 })
        {
            var bytes = File.ReadAllBytes(Path.Combine(sheets, ArtContactSheet.FileName(world)));
            // Only the signature is compared, which tells that a PNG was written but not what it
            // shows.
            Assert.Equal(PngSignature, bytes[..8]);
        }
    }

    private static readonly byte[] PngSignature = [137, 80, 78, 71, 13, 10, 26, 10];

    [Fact]
    public void A_malformed_course_file_is_named_with_its_line_and_nothing_is_checked()
    {
        using var folder = new TempFolder();
        var course = folder.File("broken.course");
        // The first line is sound and the second is not, so reading gets under way before it
        // fails.
        File.WriteAllText(course, "world 1\nnonsense here\n");

        var (code, output, errors) = Run(course);

        Assert.Equal(1, code);
        Assert.Empty(output);
        Assert.StartsWith($"{course}:", errors);
        Assert.Single(errors.TrimEnd().Split('\n'));
    }

    [Theory]
    [InlineData(new string[0], "minigolf-check: a check needs a course file. usage: minigolf-check COURSE_FILE")]
    [InlineData(new[] { "--version" }, null)]
    public void The_command_line_is_answered_without_a_check(string[] args, string? error)
    {
        var (code, output, errors) = Run(args);

        // A null error marks the case that must succeed; otherwise the usage error's code 2 is
        // expected.
        Assert.Equal(error == null ? 0 : 2, code);
        if (error == null) Assert.Matches(@"^minigolf-check \d+\.\d+\.\d+$", output.Trim());
        else Assert.StartsWith(error, errors);
    }
}
