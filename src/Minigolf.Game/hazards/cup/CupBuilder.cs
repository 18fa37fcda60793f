using Minigolf.Engine.Rendering;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Course;
using Minigolf.Game.Course.Elements;
using Minigolf.Game.Scenes;

namespace Minigolf.Game.Hazards;

/// <summary>The hole's cup set travelling: a reset of the hole puts it back on its tile.</summary>
public sealed class CupBuilder : CupElement, IElementBuilder
{
    public void Build(HoleBuild build, HoleElement element)
    {
        HoleTravel.Build(build, element, build.Cup, Travel);
        build.ListOnHole(build.Cup);
        build.Remember(element, build.Cup);
    }

    public IEnumerable<Sprite> Pictures(WorldArt art) => [];
}
