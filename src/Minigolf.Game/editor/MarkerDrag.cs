using System.Numerics;
using Minigolf.Engine.Input;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;

namespace Minigolf.Game.Editor;

/// <summary>
/// Painting tiles by dragging: after a press on a cell marker, every other marker the pointer
/// moves onto while held down is pressed too, each once per stay. Lives beside the markers.
/// </summary>
public sealed class MarkerDrag : Component
{
    public int markerLayers;
    private Bloc? last;

    protected override void Update()
    {
        var input = Runtime.Input;
        if (input.GetButtonUp(PointerButton.Primary) || !input.GetButton(PointerButton.Primary))
        {
            last = null;
            return;
        }
        var overUi = UiEvents.IsPointerOverUi(Scene, input.PointerPosition);
        if (input.GetButtonDown(PointerButton.Primary))
        {
            // The press itself reached the marker through the pointer's own path.
            last = overUi ? null : Under(input.PointerPosition);
            return;
        }
        if (last == null || overUi) return;
        var marker = Under(input.PointerPosition);
        if (marker == null || marker == last) return;
        last = marker;
        marker.Press();
    }

    private Bloc? Under(Vector2 screen)
    {
        var camera = Scene.MainCamera;
        if (camera == null) return null;
        var p = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
        return Scene.Physics.OverlapPoint(new Vector2(p.X, p.Y), markerLayers)?.GameObject.GetComponent<Bloc>();
    }
}
