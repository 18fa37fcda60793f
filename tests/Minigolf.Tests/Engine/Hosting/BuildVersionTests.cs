/*
 * Checks that a stamp is split at its plus sign, with the commit cut to 12 characters and an empty
 * part given as "unknown".
 */
using Minigolf.Engine.Hosting;

namespace Minigolf.Tests.Engine.Hosting;

public class BuildVersionTests
{
    [Theory]
    [InlineData("0.9.0+57eb6fd23672bf3f1c721c9284e747e2ce0393d4", "0.9.0", "57eb6fd23672")]
    [InlineData("1.2.3+abc", "1.2.3", "abc")]
    [InlineData("0.9.0", "0.9.0", "unknown")]
    [InlineData("0.9.0+", "0.9.0", "unknown")]
    [InlineData("", "unknown", "unknown")]
    public void The_stamp_splits_into_the_version_and_a_short_commit(string stamp, string number, string commit) =>
        Assert.Equal((number, commit), BuildVersion.Split(stamp));

    [Fact]
    public void This_build_is_stamped_with_its_commit()
    {
        // A build without a stamp would give "unknown" for both and fail here.
        Assert.Matches(@"^\d+\.\d+\.\d+$", BuildVersion.Number);
        Assert.Matches("^[0-9a-f]{12}$", BuildVersion.Commit);
    }
}
