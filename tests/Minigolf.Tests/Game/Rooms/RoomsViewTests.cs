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
        game.Host.Step();
        game.Host.Input.Move(centre - new Vector2(36f, 0f));
        game.Host.Step();
        game.Host.Input.Up();
        var body = game.Ball.GetComponent<Rigidbody2D>()!;
        Assert.True(game.Host.StepUntil(() => body.Velocity != Vector2.Zero, 10), "the drag made no shot");
        return body.Velocity;
    }

    [Fact]
    public void A_drag_makes_the_same_shot_in_the_whole_layout_as_when_the_ball_is_followed()
    {
        var game = new RoomsGame(seed: 1);
        Assert.True(game.Settle());
        var camera = game.Scene.MainCamera!;
        Assert.True(View(game).overview && camera.OrthographicSize > 2f * RoomSettings.PlayViewSize, "the layout is not shown whole");
        var whole = Drag36(game);

        View(game).overview = false;
        game.Host.Step(300);
        Assert.Equal(RoomSettings.PlayViewSize, camera.OrthographicSize, 2);
        game.Manager.ResetLevel();
        game.PlaceBall(Vector3.Zero);
        var followed = Drag36(game);

        // 36 pixels at play size is a pull of one unit: a shot of about 4 units per second.
        Assert.Equal(4f, followed.Length(), 0);
        Assert.Equal(followed.X, whole.X, 3);
        Assert.Equal(followed.Y, whole.Y, 3);
    }
}
