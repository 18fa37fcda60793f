using Minigolf.Engine.Physics;
using Minigolf.Engine.Rendering;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Course;
using Minigolf.Game.Hazards;

namespace Minigolf.Game.Scenes.Elements;

/// <summary>
/// <c>button COL ROW [door NAME]</c>: a floor button of a door, which the ball presses by rolling
/// over it. The door may go unnamed when the hole has only one.
/// </summary>
public sealed class ButtonElement() : ElementKind(Word, "a floor button: roll over it to open the gate with its mark",
    ElementSetting.Reference(DoorSetting, DoorElement.Word, "the id of the door it opens"))
{
    public const string Word = "button";
    public const string DoorSetting = "door";

    public override ElementPlay Play(HoleElement element) => ElementPlay.Changes;

    // A button always comes with its door, whose line tells of both.
    public override string? Hint => null;

    public override void Build(HoleBuild build, HoleElement element)
    {
        var door = build.ObjectOf(element, DoorSetting);
        var mark = DoorElement.MarkOf(build.Layout, build.Layout.Referenced(element, DoorSetting)!);
        var sprites = build.Art.Door;
        // A button is its door's child: the door goes through its children to know whether all are pressed.
        var go = build.Create("Button", build.Local(element.Position) - door.Transform.LocalPosition, door.Transform);
        go.AddComponent<SpriteRenderer>().Set(sprites.Buttons[mark], order: 3);
        var area = go.AddComponent<CircleCollider2D>();
        area.Radius = DoorSprites.ButtonRadius;
        area.IsTrigger = true;
        go.AddComponent<ButtonPress>().spr_pressed = sprites.PressedButtons[mark];
    }
}
