/*
 * Runs seeded rooms games without a window and checks what the player sees and how a drag is
 * taken, in the whole-layout view and when the ball is followed. Each test builds its own
 * RoomsGame and settles it before it drags or places the ball, so nothing carries over from one
 * test to the next. Drag36 feeds the host's input and reads the shot off the ball's body. Clear
 * projects world points through the main camera and asks the interface what lies there, while
 * Rooms and DeadEnds read the layout from the children of the templates object.
 */
using System.Numerics;
using Minigolf.Engine.Physics;
using Minigolf.Game.Rooms;

namespace Minigolf.Tests.Game.Rooms;

/// <summary>What the views of the rooms show and how they take a drag.</summary>
public class RoomsViewTests
{
    private static RoomsCamera View(RoomsGame game) => game.Scene.Find("CameraRig")!.GetComponent<RoomsCamera>()!;

    // A drag of 36 view pixels to the left from the middle of the view; the ball's speed once it is off.
    private static Vector2 Drag36(RoomsGame game)
    {
        var centre = new Vector2(640f, 360f);
        game.Host.Input.Down(centre);
        // The press and the move each get a step of their own, so the game sees the pointer go
        // down at (640, 360) before it sees it at (604, 360).
        game.Host.Step();
        game.Host.Input.Move(centre - new Vector2(36f, 0f));
        game.Host.Step();
        game.Host.Input.Up();
        var body = game.Ball.GetComponent<Rigidbody2D>()!;
        // The release is taken in during these steps. The wait ends on the first step with any
        // speed, so the value returned is the speed at the start of the shot, before the ball has
        // rolled on.
        Assert.True(game.Host.StepUntil(() => body.Velocity != Vector2.Zero, 10), "the drag made no shot");
        return body.Velocity;
    }

    [Fact]
    public void A_drag_makes_the_same_shot_in_the_whole_layout_as_when_the_ball_is_followed()
    {
        var game = new RoomsGame(seed: 1);
        Assert.True(game.Settle());
        var camera = game.Scene.MainCamera!;
        // Guards the comparison: if this view were not over twice the play size, both drags would
        // be made at much the same scale and their agreement would show little.
        Assert.True(View(game).overview && camera.OrthographicSize > 2f * RoomSettings.PlayViewSize, "the layout is not shown whole");
        var whole = Drag36(game);

        View(game).overview = false;
        // Gives the camera time to close in; the next assertion confirms that it has reached play
        // size before the second drag is measured.
        game.Host.Step(300);
        Assert.Equal(RoomSettings.PlayViewSize, camera.OrthographicSize, 2);
        // The first shot moved the ball, so the second has to start afresh from the origin.
        game.Manager.ResetLevel();
        game.PlaceBall(Vector3.Zero);
        var followed = Drag36(game);

        // 36 pixels at play size is a pull of one unit: a shot of about 4 units per second.
        Assert.Equal(4f, followed.Length(), 0);
        // Comparing X and Y separately holds the direction to three decimals as well as the
        // strength.
        Assert.Equal(followed.X, whole.X, 3);
        Assert.Equal(followed.Y, whole.Y, 3);
    }

    // Seed 1 has the cup in the room straight below the starting room's neighbour.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(6)]
    public void Following_the_ball_keeps_it_and_the_cup_clear_of_the_buttons_and_the_play_interface(int seed)
    {
        var game = new RoomsGame(seed);
        Assert.True(game.Settle());
        View(game).overview = false;
        var cup = game.Scene.FindWithTag(Minigolf.Game.Common.Tags.Cup)!.Transform.Position;
        foreach (var (x, y) in game.Grid.Cells)
        {
            // The ball put on the cup would sink.
            if ((x, y) == game.Course.Walk[^1]) continue;
            // Grid cells count in rooms: cell (1, 0) has its middle one RoomSize to the right of
            // the origin.
            var room = new Vector3(x, y, 0f) * RoomSettings.RoomSize;
            game.PlaceBall(room);
            // Lets the camera come to the newly placed ball, since Clear judges by where the
            // camera stands at that moment.
            game.Host.Step(150);
            Assert.True(Clear(game, room, 0.3f, mustShow: true), $"seed {seed}: the ball in room ({x}, {y}) is under the interface");
            Assert.True(Clear(game, cup, 0.4f, mustShow: false), $"seed {seed}: with the ball in room ({x}, {y}) the cup is under the interface");
        }
    }

    // Whether no element of the interface lies over the point or round it; off the view counts as clear unless it must show.
    private static bool Clear(RoomsGame game, Vector3 point, float radius, bool mustShow)
    {
        var camera = game.Scene.MainCamera!;
        var hits = new List<Minigolf.Engine.Scenes.Component>();
        var centre = camera.WorldToScreenPoint(point);
        // Only the middle point is tested against the view. A ball out of view fails (mustShow
        // true gives false), while a cup out of view passes.
        if (!Minigolf.Engine.Ui.UiLayout.View.Contains(new Vector2(centre.X, centre.Y))) return !mustShow;
        for (var i = 0; i <= 8; i++)
        {
            // Steps 0 to 7 go round the point at 45 degrees each and step 8 is the point itself;
            // with radius 0.3, step 2 looks about (0, 0.3) away.
            var offset = i == 8 ? Vector2.Zero : new Vector2(MathF.Cos(i * MathF.PI / 4f), MathF.Sin(i * MathF.PI / 4f)) * radius;
            var p = camera.WorldToScreenPoint(point + new Vector3(offset, 0f));
            // One list serves all nine points because the method returns as soon as it holds
            // anything.
            Minigolf.Engine.Ui.UiEvents.RaycastAll(game.Scene, new Vector2(p.X, p.Y), hits);
            if (hits.Count > 0) return false;
        }
        return true;
    }

    [Fact]
    public void Until_the_capping_the_dead_ends_pulse_and_a_bar_fills_then_the_ball_can_be_shot_at_once()
    {
        var game = new RoomsGame(seed: 1);
        var templates = game.Scene.Find(RoomTemplates.ObjectName)!.GetComponent<RoomTemplates>()!;
        // Stops in the gap between the last room grown and the capping, the only time at which the
        // pulse and the bar can be compared.
        Assert.True(game.Host.StepUntil(() => !game.Course.Growing, 120), "the rooms grew on till the capping");
        game.Host.Step();
        Assert.False(templates.CappingDone);
        var deadEnd = DeadEnds(templates).First();
        var (ground, _) = RoomBody.Tiles(deadEnd.Transform.GetChild(0).GameObject);
        var bar = game.Scene.Find("GrowingBar")!.GetComponent<Minigolf.Engine.Ui.RectTransform>()!;
        // Copies the colour and the width as values, since the tiles and the bar themselves go on
        // changing during the next ten steps.
        var (tint, width) = (ground.Color, bar.SizeDelta.X);
        game.Host.Step(10);
        Assert.NotEqual(tint, ground.Color);
        Assert.True(bar.SizeDelta.X > width, "the bar stood still");
        Assert.Matches(@"^\d+ rooms grown: capping \d+ dead ends?$", game.Scene.Find("GrowingText")!.GetComponent<Minigolf.Engine.Ui.Label>()!.Text);

        Assert.True(game.Settle());
        Assert.InRange(game.Course.SettleTime, RoomTemplates.CappingDelay, RoomTemplates.CappingDelay + 0.1);
        // Drag36 itself asserts that a shot came off, which is the proof that the ball can be
        // played straight after settling.
        Drag36(game);
        game.Host.Step(60);
        // Takes in the rooms that were pulsing too: a tint left over from the pulse would fail
        // here.
        foreach (var room in Rooms(templates))
        {
            var (floor, walls) = RoomBody.Tiles(room.Transform.GetChild(0).GameObject);
            Assert.Equal((Minigolf.Engine.Rendering.Color.White, game.Course.art!.Palette.RoomWallShade), (floor.Color, walls.Color));
        }
    }

    private static IEnumerable<Minigolf.Engine.Scenes.GameObject> Rooms(RoomTemplates templates)
    {
        // Skips children already marked for destruction, which can still hang under the templates
        // object.
        for (var i = 0; i < templates.Transform.ChildCount; i++)
            if (!templates.Transform.GetChild(i).GameObject.DestroyPending) yield return templates.Transform.GetChild(i).GameObject;
    }

    /// <summary>
    /// A dead end is told by an empty second child; the count is checked first so that GetChild(1)
    /// is only asked of rooms that have one.
    /// </summary>
    private static IEnumerable<Minigolf.Engine.Scenes.GameObject> DeadEnds(RoomTemplates templates) =>
        Rooms(templates).Where(r => r.Transform.ChildCount >= 2 && r.Transform.GetChild(1).ChildCount == 0);
}
