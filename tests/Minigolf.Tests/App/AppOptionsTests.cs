/*
 * Pins down how AppOptions.Parse turns a command line, and an optional environment value, into
 * options or a UsageException. The refusal tests compare the whole message, so rewording one in
 * the parser breaks them. The remaining tests parse valid input and check the resulting
 * properties. Nothing is shared between tests: each calls Parse afresh with its own arguments.
 */
using Minigolf.App;
using Minigolf.Engine.Hosting;

namespace Minigolf.Tests.App;

public class AppOptionsTests
{
    /// <summary>
    /// Both strings of a row are gathered into args, so Parse sees the option and its value as two
    /// arguments. A name of spaces alone counts as empty.
    /// </summary>
    [Theory]
    [InlineData("--profile", "")]
    [InlineData("--profile", "  ")]
    public void An_empty_profile_folder_is_a_usage_error(params string[] args)
    {
        var e = Assert.Throws<UsageException>(() => AppOptions.Parse(args));
        Assert.Equal("--profile needs a folder, not an empty name", e.Message);
    }

    // They used to get as far as reading or writing the file, and end in a stack trace.
    [Theory]
    [InlineData("--input", "")]
    [InlineData("--screenshot", " ")]
    public void An_empty_file_name_is_a_usage_error(string option, string name)
    {
        var e = Assert.Throws<UsageException>(() => AppOptions.Parse([option, name]));
        Assert.Equal($"{option} needs a file, not an empty name", e.Message);
    }

    /// <summary>
    /// The rows cover bad values, missing values, options that need or exclude others, and unknown
    /// names. Limits differ by option: --frames starts at 1, while --fps accepts 0 and refuses -1.
    /// An overlong unknown option is cut in the message: the 45-character one shows its first 40
    /// characters, an ellipsis and its full length.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frames", "0" }, "--frames needs a whole number from 1, not '0'")]
    [InlineData(new[] { "--frames", "ten" }, "--frames needs a whole number from 1, not 'ten'")]
    [InlineData(new[] { "--seed", "--headless" }, "--seed needs a value")]
    [InlineData(new[] { "--scene" }, "--scene needs a value")]
    [InlineData(new[] { "--headless" }, "--headless needs --frames N (or --replay FILE)")]
    [InlineData(new[] { "--clip", "out.png" }, "--clip needs --replay FILE")]
    [InlineData(new[] { "--list-replays", "--scene", "SP_1" }, "--list-replays goes alone, with --profile DIR at most")]
    [InlineData(new[] { "--headless", "--frames", "5", "--screenshot", "x.png" }, "--screenshot needs a window, not --headless")]
    [InlineData(new[] { "--fulscreen" }, "unknown option '--fulscreen'")]
    [InlineData(new[] { "--scene", "S", "--a-very-long-option-that-nobody-ever-made-up" }, "unknown option '--a-very-long-option-that-nobody-ever-ma… (45 characters)'")]
    [InlineData(new[] { "check", "w.course" }, "unknown option 'check'")]
    [InlineData(new[] { "--fps", "-1" }, "--fps needs a whole number from 0, not '-1'")]
    [InlineData(new[] { "--headless", "--frames", "5", "--fps", "0" }, "--fps needs a window, not --headless")]
    [InlineData(new[] { "--games-service", "games.example:5080" }, "--games-service: 'games.example:5080' is not a games server's address like http://127.0.0.1:5080")]
    [InlineData(new[] { "--games-service", "http://user:pw@games.example/" }, "--games-service: 'http://user:pw@games.example/' is not a games server's address like http://127.0.0.1:5080")]
    [InlineData(new[] { "--player-name", "X" }, "--player-name: a player's name has 2 to 16 characters, not 1")]
    public void A_command_line_that_does_not_add_up_is_a_usage_error(string[] args, string message)
    {
        Assert.Equal(message, Assert.Throws<UsageException>(() => AppOptions.Parse(args)).Message);
    }

    /// <summary>
    /// Without the option the variable decides: null and "0" leave sign-in allowed, and " Yes "
    /// refuses it despite its spaces and capital. The last row shows that the option wins over a
    /// variable saying "0".
    /// </summary>
    [Theory]
    [InlineData(new string[0], null, false)]
    [InlineData(new string[0], " Yes ", true)]
    [InlineData(new string[0], "0", false)]
    [InlineData(new[] { "--refuse-sign-in" }, "0", true)]
    public void Sign_in_is_refused_as_the_option_or_the_environment_says(string[] args, string? variable, bool refused)
    {
        Assert.Equal(refused, AppOptions.Parse(args, variable).RefuseSignIn);
    }

    [Fact]
    public void An_environment_value_that_is_no_yes_or_no_is_a_usage_error()
    {
        Assert.Equal($"{AppOptions.RefuseSignInVariable} must be 1 or 0, not 'maybe'", Assert.Throws<UsageException>(() => AppOptions.Parse([], "maybe")).Message);
    }

    /// <summary>
    /// A leading dash alone does not make an argument an option: -3 is taken as the seed, whereas
    /// --headless after --seed is reported as a missing value.
    /// </summary>
    [Fact]
    public void A_negative_seed_is_a_seed_not_an_option()
    {
        Assert.Equal(-3, AppOptions.Parse(["--seed", "-3"]).Seed);
    }

    /// <summary>
    /// The relative name comes back unchanged, not expanded to a full path.
    /// </summary>
    [Fact]
    public void A_profile_folder_is_taken_as_given()
    {
        Assert.Equal("saves", AppOptions.Parse(["--profile", "saves"]).Profile);
    }

    /// <summary>
    /// Fps stays null when the option is absent, which keeps "not given" distinct from an explicit
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null, false)]
    [InlineData(new[] { "--fps", "0", "--frame-stats" }, 0, true)]
    [InlineData(new[] { "--fps", "144" }, 144, false)]
    public void The_frame_cap_is_the_window_s_own_unless_given(string[] args, int? fps, bool stats)
    {
        var options = AppOptions.Parse(args);
        Assert.Equal((fps, stats), (options.Fps, options.FrameStats));
    }
}
