/*
 * Covers the check command's part of AppOptions.Parse: a course file, with an optional pictures
 * folder before or after it. Only parsing is tested, so the named files need not exist.
 */
using Minigolf.App;

namespace Minigolf.Tests.App;

public class CheckCommandTests
{
    [Theory]
    [InlineData(new[] { "check", "w.course" }, null)]
    [InlineData(new[] { "check", "w.course", "--pictures", "out" }, "out")]
    [InlineData(new[] { "check", "--pictures", "out", "w.course" }, "out")]
    public void Check_takes_its_course_file_and_a_pictures_folder_in_either_order(string[] args, string? pictures)
    {
        var options = AppOptions.Parse(args);
        Assert.Equal("w.course", options.CheckCourse);
        Assert.Equal(pictures, options.Pictures);
    }

    /// <summary>
    /// The word check is a command only in first place: after "--scene SP_1" it is an unknown
    /// option, as is a second course file. In the second row "out" goes to --pictures, which leaves
    /// no course.
    /// </summary>
    [Theory]
    [InlineData(new[] { "check" }, "check needs a course file")]
    [InlineData(new[] { "check", "--pictures", "out" }, "check needs a course file")]
    [InlineData(new[] { "check", "w.course", "--pictures" }, "--pictures needs a value")]
    [InlineData(new[] { "check", "w.course", "--pictures", " " }, "--pictures needs a folder, not an empty name")]
    [InlineData(new[] { "--pictures", "out" }, "--pictures goes with check COURSE_FILE")]
    [InlineData(new[] { "--scene", "SP_1", "check", "w.course" }, "unknown option 'check'")]
    [InlineData(new[] { "check", "w.course", "x.course" }, "unknown option 'x.course'")]
    public void A_check_command_line_that_does_not_add_up_is_a_usage_error(string[] args, string message)
    {
        var e = Assert.Throws<UsageException>(() => AppOptions.Parse(args));
        Assert.Equal(message, e.Message);
    }
}
