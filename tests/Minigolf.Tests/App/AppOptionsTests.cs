using Minigolf.App;

namespace Minigolf.Tests.App;

public class AppOptionsTests
{
    [Theory]
    [InlineData("--profile", "")]
    [InlineData("--profile", "  ")]
    public void An_empty_profile_folder_is_a_usage_error(params string[] args)
    {
        var e = Assert.Throws<UsageException>(() => AppOptions.Parse(args));
        Assert.Equal("--profile needs a folder, not an empty name", e.Message);
    }

    [Fact]
    public void A_profile_folder_is_taken_as_given()
    {
        Assert.Equal("saves", AppOptions.Parse(["--profile", "saves"]).Profile);
    }
}
