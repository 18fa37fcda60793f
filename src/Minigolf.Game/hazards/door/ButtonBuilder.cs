using Minigolf.Engine.Physics;
using Minigolf.Engine.Rendering;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Course;
using Minigolf.Game.Course.Elements;
using Minigolf.Game.Scenes;

namespace Minigolf.Game.Hazards;

/// <summary>A floor button on its hole, a child of its door, with its door's mark.</summary>
public sealed class ButtonBuilder : ButtonElement, IElementBuilder
{
    public void Build(HoleBuild build, HoleElement element)
    {
        var door = build.ObjectOf(element, Door);
        var mark = DoorBuilder.MarkOf(build.Layout, build.Layout.Referenced(element, Door)!);
        var sprites = DoorSprites.Of(build.Art);
        // A button is its door's child: the door goes through its children to know whether all are pressed.
        var go = build.Create("Button", build.Local(element.Position) - door.Transform.LocalPosition, door.Transform);
        go.AddComponent<SpriteRenderer>().Set(sprites.Buttons[mark], order: 3);
        var area = go.AddComponent<CircleCollider2D>();
        area.Radius = DoorSprites.ButtonRadius;
        area.IsTrigger = true;
        go.AddComponent<ButtonPress>().spr_pressed = sprites.PressedButtons[mark];
        build.ListOnHole(go);
    }

    public IEnumerable<Sprite> Pictures(WorldArt art) => [];
}
