namespace Minigolf.Game.Course;

/// <summary>The holes of one world, in hole order, as read from its course file.</summary>
public sealed record CourseFile(string Path, int World, string Title, IReadOnlyList<HoleLayout> Holes);
