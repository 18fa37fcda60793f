/*
 * Parses a course held as text and loads it as a scene in a new headless game. NewGame makes a
 * separate host on each call, so a caller can step its game, or only read its components, without
 * moving another's; the art in GameAssets.Shared is common to them.
 */
using Minigolf.Engine.Hosting;
using Minigolf.Game.Course;
using Minigolf.Game.Scenes;

namespace Minigolf.Bench;

/// <summary>
/// A hole crowded with hazards as the game builds it: ten sliding blocks, four cannons with their
/// fireballs in flight, pikes, bumpers and thin ice; the ball rests in its corner.
/// </summary>
internal static class HazardHole
{
    public const string SceneName = "SP_3";

    /// <summary>
    /// Cells count from 1 in a grid 25 wide and 13 high: launchers at x 1 and 25 stand in the side
    /// walls, and a block going from y 2 to 12 crosses every inner row. Keep both ranges in step
    /// with the layout when resizing it.
    /// </summary>
    public const string Course = """
        world 3 Bench
        hole 1
        par 5
        strokes 9
        layout
        #########################
        #S......................#
        #.......................#
        #.......................#
        #.......................#
        #.......................#
        #.......................#
        #.......................#
        #.......................#
        #.......................#
        #.......................#
        #......................O#
        #########################
        end
        mover 4 2 path 4,12 speed 2
        mover 6 12 path 6,2 speed 2.5
        mover 8 2 path 8,12 speed 3
        mover 10 12 path 10,2 speed 1.5
        mover 12 2 path 12,12 speed 2
        mover 14 12 path 14,2 speed 2.5
        mover 16 2 path 16,12 speed 3
        mover 18 12 path 18,2 speed 1.5
        mover 20 3 path 23,3 23,6 20,6 mode loop speed 2
        mover 20 9 path 23,9 speed 1
        launcher 1 4 dir right start 0.5 delay 1.5 speed 4
        launcher 25 6 dir left start 0.8 delay 1.5 speed 4
        launcher 1 8 dir right start 1.1 delay 1.5 speed 4
        launcher 25 10 dir left start 1.4 delay 1.5 speed 4
        pikes 2 11 size 2x1 delay 1
        pikes 22 2 size 2x1 start 0.5 delay 1
        bumper 3 6
        bumper 23 12
        crack 2 3 size 1x2
        crack 24 8 size 1x2
        """;

    public static HeadlessHost NewGame()
    {
        var host = new HeadlessHost();
        var course = CourseElements.Parse(Course, "bench.course");
        // The scene must be registered before Load can find it by name; the builder captures the
        // course already parsed above.
        host.Runtime.Scenes.Register(SceneName, scene => WorldSceneBuilder.Build(scene, course, GameAssets.Shared));
        host.Load(SceneName);
        return host;
    }
}
