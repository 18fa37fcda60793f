/*
 * Checks which UI elements lie under a point, in what order, and how an element's centre is looked
 * up by name. Build lays out overlapping elements that each isolate one rule, and the rows of
 * Points name the expected hits from top to bottom. The other tests build small scenes of their
 * own and move a canvas to the kept objects, which both lookups must still cover.
 */
using System.Numerics;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using static Minigolf.Tests.Engine.Ui.UiScene;

namespace Minigolf.Tests.Engine.Ui;

public class UiHitTestTests
{
    // Two live canvases and a closed one. "High" is made first but sorts above "Low".
    private static void Build(Scene scene)
    {
        // Being made first would put this canvas underneath if creation order decided; its sort
        // order of 5 against 0 must win.
        var high = Canvas(scene, "High", sortOrder: 5);
        ImageElement(scene, high, "Badge", 180, 180, 40, 40);

        var low = Canvas(scene, "Low");
        var back = ImageElement(scene, low, "Back", 0, 0, 400, 400).GameObject;
        // A child is drawn over its parent, while Later, a following sibling of Back, lies above
        // both Back and Child. That gives "Later Child Back" at (160, 160).
        ImageElement(scene, back, "Child", 100, 100, 100, 100);
        Element(scene, back, "Caption", 300, 300, 50, 50).AddComponent<Label>().RaycastTarget = true;
        // Same rectangle as Caption but with RaycastTarget left at its default, so its absence
        // from the hits at (310, 310) shows that labels must opt in.
        Element(scene, back, "Plain", 300, 300, 50, 50).AddComponent<Label>();
        ImageElement(scene, low, "Later", 150, 150, 100, 100);
        // Ghost, Hidden and Off each cover the whole of Back and are ruled out for one reason
        // apiece: not a raycast target, inactive object, disabled component. If one of those
        // checks failed, its name would turn up in nearly every row.
        ImageElement(scene, low, "Ghost", 0, 0, 400, 400).RaycastTarget = false;
        ImageElement(scene, low, "Hidden", 0, 0, 400, 400).GameObject.SetActive(false);
        ImageElement(scene, low, "Off", 0, 0, 400, 400).Enabled = false;

        // Its sort order is the highest, so its image would head the list if inactive canvases
        // were searched.
        var closed = Canvas(scene, "Closed", sortOrder: 9);
        ImageElement(scene, closed, "Shut", 0, 0, 400, 400);
        closed.SetActive(false);
    }

    /// <summary>
    /// The rows at 399.5 and 400 straddle the right edge of Back, which spans 0 to 400: the edge
    /// itself is outside.
    /// </summary>
    public static TheoryData<float, float, string> Points => new()
    {
        { 10, 10, "Back" },
        { 120, 120, "Child Back" },
        { 160, 160, "Later Child Back" },
        { 190, 190, "Badge Later Child Back" },
        { 310, 310, "Caption Back" },
        { 399.5f, 0, "Back" },
        { 400, 0, "" },
        { 800, 500, "" },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void Hits_are_listed_topmost_first_and_only_live_raycast_targets_count(float x, float y, string expected)
    {
        var ui = new UiScene(Build);
        var hits = new List<Component>();

        UiEvents.RaycastAll(ui.Scene, new Vector2(x, y), hits);

        Assert.Equal(expected, string.Join(' ', hits.Select(h => h.GameObject.Name)));
        // The yes-or-no query has to agree with the list: true exactly when something was hit.
        Assert.Equal(expected != "", UiEvents.IsPointerOverUi(ui.Scene, new Vector2(x, y)));
    }

    [Fact]
    public void Kept_canvases_are_hit_as_well_as_the_scene_ones()
    {
        var ui = new UiScene(scene =>
        {
            var kept = Canvas(scene, "Overlay", sortOrder: 1);
            ImageElement(scene, kept, "Toast", 0, 0, 100, 100);
            ImageElement(scene, Canvas(scene, "Hud"), "Bar", 0, 0, 1280, 50);
        });
        // The move happens after loading, yet the raycast below is still given only the scene.
        // Toast must come first through its sort order of 1.
        ui.Host.Runtime.Scenes.DontDestroyOnLoad(ui.Scene.Find("Overlay")!);
        var hits = new List<Component>();

        UiEvents.RaycastAll(ui.Scene, new Vector2(20, 20), hits);

        Assert.Equal(new[] { "Toast", "Bar" }, hits.Select(h => h.GameObject.Name));
    }

    [Fact]
    public void Centre_of_a_named_element_is_found_among_active_elements_of_the_scene_then_the_kept_ones()
    {
        var ui = new UiScene(scene =>
        {
            var canvas = Canvas(scene, "Canvas");
            scene.CreateObject("Play"); // not a UI element: passed over
            ImageElement(scene, canvas, "Settings", 0, 0, 10, 10).GameObject.SetActive(false);
            ImageElement(scene, canvas, "Play", 100, 200, 60, 40);
            ImageElement(scene, Canvas(scene, "Kept"), "Settings", 500, 500, 20, 20);
        });
        ui.Host.Runtime.Scenes.DontDestroyOnLoad(ui.Scene.Find("Kept")!);

        // Play starts at (100, 200) and measures 60 by 40, so its centre is (130, 220).
        Assert.Equal(new Vector2(130, 220), UiEvents.FindCentre(ui.Scene, "Play"));
        // The scene's own Settings is inactive and is passed over, so the search goes on to the
        // kept canvas and finds (510, 510).
        Assert.Equal(new Vector2(510, 510), UiEvents.FindCentre(ui.Scene, "Settings"));
        Assert.Null(UiEvents.FindCentre(ui.Scene, "Nowhere"));
    }
}
