using Minigolf.Engine.Physics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Checker;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Course;
using Minigolf.Game.HolePlay;
using Minigolf.Game.Scenes;

namespace Minigolf.Tests.Game.Checker;

/// <summary>
/// The checker tells tries apart by what the hole's parts say they keep, not by knowing the
/// game's hazards: a kind of element made up here, that the game has never heard of, is seen.
/// </summary>
public class HoleStateTests
{
    /// <summary>A lamp in the floor that lights for good when anything rolls over it, until the hole is reset.</summary>
    private sealed class LampElement(string name, ElementPlay play, bool listed) : ElementKind(name, "a lamp that lights when the ball rolls over it"), IElementBuilder
    {
        public override ElementPlay Play(HoleElement element) => play;

        public void Build(HoleBuild build, HoleElement element)
        {
            var lamp = build.Create("Lamp", build.Local(element.Position));
            var area = lamp.AddComponent<BoxCollider2D>();
            area.IsTrigger = true;
            lamp.AddComponent<Lamp>();
            if (listed) build.ListOnHole(lamp);
        }

        public IEnumerable<Sprite> Pictures(WorldArt art) => [];
    }

    private sealed class Lamp : Component, IHoleState, IHoleReset
    {
        private bool lit;

        public bool Changed => lit;

        public void ResetWithHole() => lit = false;

        protected internal override void OnTriggerEnter(Collider2D other) => lit = true;
    }

    private static readonly ElementRegistry Elements = new([
        .. CourseElements.Registry.Kinds,
        new LampElement("lamp", ElementPlay.Changes, listed: true),
        new LampElement("unlisted", ElementPlay.Changes, listed: false),
        new LampElement("unsaid", ElementPlay.Still, listed: true)]);

    private static (CourseFile Course, HoleLayout Hole) Corridor(string elements)
    {
        var course = CourseParser.Parse($"""
            world 3 Test
            hole 1
            par 3
            strokes 6
            layout
            ###########
            #S...*....#
            #........O#
            ###########
            end
            {elements}
            """, "lamp.course", Elements);
        return (course, course.Holes[0]);
    }

    [Fact]
    public void A_kind_the_game_does_not_know_is_seen_changed_by_a_shot_over_it_and_whole_again_after_a_restart_or_a_reset()
    {
        var (course, hole) = Corridor("crack 9 2\nlamp 6 2");
        var lab = new GameShotLab(course, hole);
        var soft = new Shot(0f, 0.3f);
        var over = new Shot(0f, 1.5f);

        Assert.Equal(0, lab.Shoot(soft).Changes);
        // The crack comes first in the order the hole builds its elements, the lamp second.
        var lit = lab.Shoot(over).Changes;
        Assert.True((lit & 0b10) != 0, $"the lamp was rolled over but the changes read {lit}");

        lab.Restart();
        Assert.Equal(0, lab.Shoot(soft).Changes);
        lab.Shoot(over);
        lab.Place(lab.StartPosition, gemCarried: false);
        Assert.Equal(0, lab.Shoot(soft).Changes);
    }

    [Theory]
    [InlineData("unlisted 6 2")]
    [InlineData("unsaid 6 2")]
    public void A_kind_whose_word_and_whose_parts_disagree_stops_the_check_with_the_hole_named(string line)
    {
        var (course, hole) = Corridor(line);
        var e = Assert.Throws<InvalidOperationException>(() => new GameShotLab(course, hole));
        Assert.Contains("hole 1 lists", e.Message);
    }
}
