namespace Minigolf.Game.Course;

/// <summary>
/// One kind of thing a course file places on a hole with a line of its own (a gem, a bumper, a
/// door...): the settings its line accepts and the checks it needs once the whole hole is read.
/// How it builds its objects is the game's: the game registers a subclass of each kind that does
/// (see README, "Adding a kind of element"). The parser, the writer, the checks and the hole
/// builder go through the registry of kinds and never name one.
/// </summary>
public abstract class ElementKind
{
    private readonly ElementSetting[] settings;

    protected ElementKind(string name, string summary, params ElementSetting[] settings)
    {
        Name = name;
        Summary = summary;
        this.settings = settings;
    }

    /// <summary>The word that starts its line.</summary>
    public string Name { get; }

    /// <summary>One line for a course designer: what it is and what it does to the ball.</summary>
    public string Summary { get; }

    /// <summary>What a player reads on the first hole of a world where it appears; none when another kind's line tells of it.</summary>
    public virtual string? Hint => char.ToUpperInvariant(Summary[0]) + Summary[1..] + ".";

    public IReadOnlyList<ElementSetting> Settings => settings;

    /// <summary>Whether the line starts with the column and row the element stands on.</summary>
    public virtual bool Placed => true;

    /// <summary>Whether the line may give an id for other elements to refer to.</summary>
    public virtual bool TakesId => false;

    /// <summary>
    /// How the element takes part in play, for tools that replay a hole: nothing it does depends on
    /// what happened before or on when a shot is taken, unless it says so.
    /// </summary>
    public virtual ElementPlay Play(HoleElement element) => ElementPlay.Draws | ElementPlay.Timed;

    /// <summary>How many of this kind one hole may hold.</summary>
    public virtual int MaxPerHole => int.MaxValue;

    public ElementSetting? Setting(string name)
    {
        foreach (var s in settings)
            if (s.Name == name) return s;
        return null;
    }

    /// <summary>Whether this very setting object is one of the kind's own.</summary>
    public bool Declares(ElementSetting setting)
    {
        foreach (var s in settings)
            if (ReferenceEquals(s, setting)) return true;
        return false;
    }

    /// <summary>
    /// What is wrong with the element once its whole hole is read (a path too short for its mode,
    /// a reference that leads nowhere), or null when nothing is.
    /// </summary>
    public virtual string? Check(HoleElement element, HoleLayout hole) => null;
}
