/*
 * Checks that a parsed course is accepted as a world only with the right number, hole count and
 * gem holes. One test runs the check over the course files found beside the test binaries; the
 * other generates a text with one thing wrong and compares the whole message, line number
 * included.
 */
using System.Text;
using Minigolf.Game;
using Minigolf.Game.Common;
using Minigolf.Game.Course;
using Minigolf.Game.Scenes;

namespace Minigolf.Tests.Game;

public class WorldCourseTests
{
    /// <summary>A world of one-line holes (seven lines each, the hole line first), gems where the world keeps them unless told otherwise.</summary>
    private static string World(int world, int holes, Func<int, bool>? gemOn = null)
    {
        gemOn ??= hole => Worlds.HasGem(world, hole);
        var text = new StringBuilder($"world {world} Test\n");
        for (var n = 1; n <= holes; n++)
            text.Append($"hole {n}\npar 2\nstrokes 4\nlayout\n#S.O#\nend\n{(gemOn(n) ? "gem 3 1" : "")}\n");
        return text.ToString();
    }

    [Fact]
    public void The_game_s_world_files_are_whole_worlds()
    {
        for (var world = 1; world <= Worlds.Count; world++)
        {
            var path = Path.Combine(AppContext.BaseDirectory, "content", $"world{world}.course");
            if (File.Exists(path)) WorldCourse.Check(CourseElements.Load(path), world);
        }
    }

    [Theory]
    [InlineData(2, 18, 0, "w.course:1: this file describes world 2, not world 1")]
    [InlineData(1, 17, 0, "w.course:114: world 1 has 17 holes; a world has 18")]
    [InlineData(1, 18, 8, "w.course:51: hole 8 has no gem; world 1 keeps its gems on holes 8, 12, 14, 15, 17, 18")]
    [InlineData(1, 18, 3, "w.course:22: hole 3 has a gem; world 1 keeps its gems on holes 8, 12, 14, 15, 17, 18 only")]
    public void A_file_that_cannot_be_the_world_says_why(int declared, int holes, int gemFlipped, string message)
    {
        // The inequality turns the gem of one hole round: hole 8 loses its own, hole 3 gains one.
        // With 0 no hole matches and the gems stay as the world keeps them.
        var text = World(declared, holes, hole => Worlds.HasGem(declared, hole) != (hole == gemFlipped));
        var course = CourseElements.Parse(text, "w.course");
        Assert.Equal(message, Assert.Throws<GameContentException>(() => WorldCourse.Check(course, 1)).Message);
    }
}
