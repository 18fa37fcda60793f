using Minigolf.Game.Course;

namespace Minigolf.Game.Scenes.Elements;

/// <summary>Every element kind the game's course files may place, one line each.</summary>
public static class CourseElements
{
    public static readonly ElementRegistry Registry = new(
        new GemElement(),
        new BumperElement(),
        new DoorElement(),
        new ButtonElement(),
        new CrackElement(),
        new CupElement(),
        new MoverElement(),
        new LauncherElement(),
        new PikesElement());
}
