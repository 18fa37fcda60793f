namespace Minigolf.Game.Course.Elements;

/// <summary>
/// <c>door COL ROW [size WxH] [id NAME]</c>: a gate over a block of tiles that opens once the
/// ball has rolled over every button of it.
/// </summary>
public abstract class DoorElement() : ElementKind(Word, "a gate: roll over every button with its mark to open it", Size)
{
    public const string Word = "door";

    public static readonly SizeSetting Size = ElementSetting.Size("size", 1f, 1f, "the tiles it closes, from its own tile right and down");

    // It opens for the rest of the try once its buttons are pressed.
    public override ElementPlay Play(HoleElement element) => ElementPlay.Changes;

    public override bool TakesId => true;

    public override string? Check(HoleElement element, HoleLayout hole)
    {
        if (ElementChecks.Covers(element.Position, Size.Of(element), hole.Start)) return $"the door of hole {hole.Number} closes over its start point";
        foreach (var button in hole.ElementsOf(ButtonElement.Word))
        {
            // A button that names no door it can find is reported on its own line.
            var door = hole.Referenced(button, ButtonElement.Door);
            if (door == element || door == null) return null;
        }
        var name = element.Id == null ? "" : $" door {element.Id}";
        return $"the door of hole {hole.Number} has no button to open it: add a line 'button COL ROW{name}'";
    }
}
