using Minigolf.Engine.Rendering;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Course;

namespace Minigolf.Game.Scenes;

/// <summary>
/// How a kind of element builds its objects on a hole. The game registers each kind as a
/// subclass of the kind the course model reads that also builds (see <see cref="CourseElements"/>),
/// so that whatever reads a course with a registry can build what it read.
/// </summary>
public interface IElementBuilder
{
    /// <summary>Creates the element's objects on its hole.</summary>
    void Build(HoleBuild build, HoleElement element);

    /// <summary>
    /// Every picture the kind draws for itself in a world, once (in its one-tile size where it
    /// comes in sizes), for people to review: the art's contact sheets show them.
    /// </summary>
    IEnumerable<Sprite> Pictures(WorldArt art);
}
