/*
 * Pins how CheckCommandLine.Parse turns arguments into options, and the exact message of the
 * UsageException it throws when they do not fit. Parse is called directly, so no check runs and
 * none of the files named here has to exist.
 */
using Minigolf.Check;
using Minigolf.Engine.Hosting;

namespace Minigolf.Tests.Check;

public class CheckCommandLineTests
{
    [Theory]
    [InlineData(new[] { "w.course" }, null)]
    [InlineData(new[] { "w.course", "--pictures", "out" }, "out")]
    [InlineData(new[] { "--pictures", "out", "w.course" }, "out")]
    public void A_check_takes_its_course_file_and_a_pictures_folder_in_either_order(string[] args, string? pictures)
    {
        var options = CheckCommandLine.Parse(args);
        Assert.Equal("w.course", options.Course);
        Assert.Equal(pictures, options.Pictures);
    }

    [Fact]
    public void A_check_may_take_only_some_holes()
    {
        Assert.Equal([3, 7, 12], CheckCommandLine.Parse(["w.course", "--holes", "3,7,12"]).Holes);
        // Null stands for no choice made, which a caller must tell apart from a list of holes.
        Assert.Null(CheckCommandLine.Parse(["w.course"]).Holes);
    }

    [Fact]
    public void Contact_sheets_need_no_course_file()
    {
        // The course comes back as an empty string here, not as null.
        var options = CheckCommandLine.Parse(["--contact-sheet", "art"]);
        Assert.Equal(("", "art"), (options.Course, options.ContactSheets));
    }

    /// <summary>
    /// The first bare word is the course and a second one is an unknown option. A word after an
    /// option is its value, so "--pictures out" still lacks a course and "-2" is refused as a hole
    /// number, not as an option.
    /// </summary>
    [Theory]
    [InlineData(new[] { "w.course", "--holes", "0" }, "--holes needs hole numbers from 1 separated by commas, not '0'")]
    [InlineData(new[] { "w.course", "--holes", "3,,4" }, "--holes needs hole numbers from 1 separated by commas, not '3,,4'")]
    [InlineData(new[] { "w.course", "--holes", "-2" }, "--holes needs hole numbers from 1 separated by commas, not '-2'")]
    [InlineData(new string[0], "a check needs a course file")]
    [InlineData(new[] { "--contact-sheet" }, "--contact-sheet needs a value")]
    [InlineData(new[] { "--pictures", "out" }, "a check needs a course file")]
    [InlineData(new[] { "w.course", "--pictures" }, "--pictures needs a value")]
    [InlineData(new[] { "w.course", "--pictures", " " }, "--pictures needs a folder, not an empty name")]
    [InlineData(new[] { "w.course", "x.course" }, "unknown option 'x.course'")]
    [InlineData(new[] { "--scene", "SP_1", "w.course" }, "unknown option '--scene'")]
    public void A_check_command_line_that_does_not_add_up_is_a_usage_error(string[] args, string message)
    {
        var e = Assert.Throws<UsageException>(() => CheckCommandLine.Parse(args));
        Assert.Equal(message, e.Message);
    }
}
