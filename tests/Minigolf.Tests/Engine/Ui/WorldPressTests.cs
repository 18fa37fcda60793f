/*
 * Checks which world objects hear a pointer press when UI may lie in front of them. Build makes a
 * scene with two collider targets, a panel over one of them and a modal menu that starts inactive.
 * Each test changes the input and then steps the host, since a press only reaches the scene in a
 * frame, and afterwards reads the probes' counts through Presses.
 */
using System.Numerics;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using static Minigolf.Tests.Engine.Ui.UiScene;

namespace Minigolf.Tests.Engine.Ui;

public class WorldPressTests
{
    private sealed class PressProbe : Component
    {
        public int Presses;

        protected internal override void OnPointerDown() => Presses++;
    }

    // The camera shows 72 view pixels per world unit around the origin: world (x, y) is at screen (640 + 72x, 360 - 72y).
    private static UiScene Build() => new(scene =>
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Scene.MainCameraTag;
        camera.AddComponent<Camera>().OrthographicSize = 5f;
        Target(scene, "Open", new Vector3(2, 1, 0));
        Target(scene, "Covered", new Vector3(-2, 1, 0));
        var canvas = Canvas(scene, "Canvas");
        // Spans 450 to 550 across and 250 to 350 down, so it lies over Covered at (640 - 144, 360
        // - 72) = (496, 288) and leaves Open at (784, 288) free.
        ImageElement(scene, canvas, "Panel", 450, 250, 100, 100);
        var menu = ImageElement(scene, canvas, "Menu", 1000, 50, 200, 200).GameObject;
        menu.AddComponent<ModalPanel>();
        menu.SetActive(false);
    });

    /// <summary>
    /// Adds two enabled probes and then a disabled one, so the expected arrays read { enabled,
    /// enabled, disabled }.
    /// </summary>
    private static void Target(Scene scene, string name, Vector3 at)
    {
        var go = scene.CreateObject(name, at);
        go.AddComponent<BoxCollider2D>();
        go.AddComponent<PressProbe>();
        go.AddComponent<PressProbe>();
        go.AddComponent<PressProbe>().Enabled = false;
    }

    /// <summary>
    /// Collects the counts in component order, which the expected arrays rely on. The named object
    /// must still exist in the scene.
    /// </summary>
    private static int[] Presses(UiScene ui, string name)
    {
        var probes = new List<int>();
        foreach (var c in ui.Scene.Find(name)!.Components)
            if (c is PressProbe p) probes.Add(p.Presses);
        return probes.ToArray();
    }

    [Theory]
    [InlineData(784, 288, new[] { 1, 1, 0 }, new[] { 0, 0, 0 })] // every enabled component of the pressed object hears it
    [InlineData(496, 288, new[] { 0, 0, 0 }, new[] { 0, 0, 0 })] // the panel over the object takes the press
    [InlineData(900, 600, new[] { 0, 0, 0 }, new[] { 0, 0, 0 })] // nothing there
    public void A_press_that_misses_the_ui_reaches_the_object_under_the_pointer(float x, float y, int[] open, int[] covered)
    {
        var ui = Build();
        ui.Host.Step();

        ui.Host.Input.Down(new Vector2(x, y));
        // Held for three frames, so a count of 1 also shows that holding does not repeat the
        // press.
        ui.Host.Step(3);
        ui.Host.Input.Up();
        ui.Host.Step();

        Assert.Equal(open, Presses(ui, "Open"));
        Assert.Equal(covered, Presses(ui, "Covered"));
    }

    [Fact]
    public void While_a_modal_panel_shows_a_press_beside_it_reaches_no_object()
    {
        var ui = Build();
        ui.Host.Step();
        void Press()
        {
            ui.Host.Input.Down(new Vector2(784, 288));
            ui.Host.Step();
            ui.Host.Input.Up();
            ui.Host.Step();
        }
        var menu = ui.Scene.Find("Canvas")!.Transform.Find("Menu")!.GameObject;
        menu.SetActive(true);
        Press();
        Assert.True(ModalPanel.AnyOpen(ui.Host.Runtime));
        Assert.Equal(new[] { 0, 0, 0 }, Presses(ui, "Open"));

        // Closed, or gone with its object, it gives the world its presses back.
        menu.SetActive(false);
        // The first of the two presses counted at the end; the one made under the open menu added
        // none.
        Press();
        menu.SetActive(true);
        // Destroyed while active, so the next press shows that destruction alone ends the modal
        // state, without a SetActive(false).
        ui.Scene.Destroy(menu);
        ui.Host.Step();
        Press();
        Assert.False(ModalPanel.AnyOpen(ui.Host.Runtime));
        Assert.Equal(new[] { 2, 2, 0 }, Presses(ui, "Open"));
    }

    [Fact]
    public void Only_the_press_itself_counts_not_a_drag_onto_the_object()
    {
        var ui = Build();
        ui.Host.Input.Down(new Vector2(900, 600));
        ui.Host.Step();
        ui.Host.Input.Move(new Vector2(784, 288));
        ui.Host.Step();
        ui.Host.Input.Up();
        ui.Host.Step();

        Assert.Equal(new[] { 0, 0, 0 }, Presses(ui, "Open"));
    }
}
