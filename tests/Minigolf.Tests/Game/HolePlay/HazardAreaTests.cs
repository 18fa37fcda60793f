using System.Numerics;
using Minigolf.Engine.Hosting;
using Minigolf.Game.Ball;
using Minigolf.Game.Common;
using Minigolf.Game.Course;
using Minigolf.Game.HolePlay;
using Minigolf.Game.Scenes;

namespace Minigolf.Tests.Game.HolePlay;

public class HazardAreaTests
{
    private const string Course = """
        world 1 Areas
        hole 1
        par 2
        strokes 5
        layout
        ##########
        #S...~~.O#
        #....xx..#
        #....==..#
        ##########
        end
        """;

    // Column 5 is the first water tile of row 1, the first pit tile of row 2 and the first lava
    // tile of row 3: the ball rests at an offset from that tile's left edge, its edge over the
    // hazard when the offset is above −0.15.
    [Theory]
    [InlineData(1, -0.1f, false)]
    [InlineData(1, 0.05f, true)]
    [InlineData(2, -0.1f, false)]
    [InlineData(2, 0.05f, true)]
    [InlineData(3, -0.1f, false)]
    [InlineData(3, 0.05f, true)]
    public void Water_lava_and_pits_take_the_ball_only_once_its_centre_is_over_them(int row, float offset, bool caught)
    {
        var host = new HeadlessHost();
        var file = CourseElements.Parse(Course, "areas.course");
        host.Runtime.Scenes.Register("SP_1", scene => WorldSceneBuilder.Build(scene, file, GameAssets.Shared));
        host.Load("SP_1");
        host.Step();
        var manager = GameManager.In(host.Scene)!;
        var hole = manager.listLevels[0].Transform.Position;
        var edge = file.Holes[0].LocalPoint(5, row) - new Vector2(0.5f, 0f) + new Vector2(hole.X, hole.Y);
        var at = new Vector3(edge.X + offset, edge.Y, 0f);
        var ball = manager.ball!.GetComponentInChildren<BallScript>()!;
        ball.Replace(at);
        // As if shot from the start point: a caught ball goes back there.
        ball.lastPos = manager.listLevels[0].Transform.Find(ObjectNames.StartPoint)!.Position;

        host.Step(5);

        Assert.Equal(caught, manager.ball!.Transform.Position != at);
    }
}
