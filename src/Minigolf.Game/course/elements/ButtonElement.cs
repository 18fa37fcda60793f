namespace Minigolf.Game.Course.Elements;

/// <summary>
/// <c>button COL ROW [door NAME]</c>: a floor button of a door, which the ball presses by rolling
/// over it. The door may go unnamed when the hole has only one.
/// </summary>
public abstract class ButtonElement() : ElementKind(Word, "a floor button: roll over it to open the gate with its mark", Door)
{
    public const string Word = "button";

    public static readonly ReferenceSetting Door = ElementSetting.Reference("door", DoorElement.Word, "the id of the door it opens");

    public override ElementPlay Play(HoleElement element) => ElementPlay.Changes;

    // A button always comes with its door, whose line tells of both.
    public override string? Hint => null;
}
