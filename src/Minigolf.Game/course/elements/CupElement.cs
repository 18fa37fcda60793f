namespace Minigolf.Game.Course.Elements;

/// <summary>
/// <c>cup path C,R [C,R ...] [speed S]</c> or <c>cup pivot C,R [speed DEGREES]</c>: the hole's cup
/// (placed by the layout's 'O') travels; a reset of the hole puts it back on its tile.
/// </summary>
public abstract class CupElement() : ElementKind(Word, "the cup is on the move: follow its track and time your putt to meet it", Travel.All)
{
    public const string Word = "cup";

    public static readonly TravelSettings Travel = new("speed");

    public override bool Placed => false;

    public override int MaxPerHole => 1;

    public override string? Check(HoleElement element, HoleLayout hole)
    {
        if (!Travel.Travels(element)) return "the cup needs a path or a pivot: cup path C,R [C,R ...] or cup pivot C,R";
        return Travel.Check(element, hole, new(hole.Cup.Col, hole.Cup.Row), Word);
    }

    // It is somewhere else at every moment; a reset puts it back.
    public override ElementPlay Play(HoleElement element) => ElementPlay.Timed;
}
