using System.Globalization;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;

namespace Minigolf.Game.Rooms;

/// <summary>
/// Shows the layout growing and waiting for its capping, so that the screen never stands still
/// before play: each room lights up as it is placed and settles into its colours, the dead ends
/// the capping pass will replace pulse, each cap lights up as it takes a dead end's place, and
/// the note counts the rooms and the dead ends over a bar that fills until the capping. Only
/// colours change: the growth itself is the spawners' and the templates'.
/// </summary>
public sealed class GrowthShow : Component
{
    /// <summary>How long a new room takes to settle from its light into its colours, in seconds.</summary>
    private const float LightTime = 0.35f;
    private static readonly Color Light = Color.FromHex(0xFFC21F);

    public RoomCourse? course;
    public Label? note;

    /// <summary>The bar that fills until the capping: its full width, set on its rect, is this share of the note.</summary>
    public RectTransform? bar;
    public float barWidth;

    private readonly Dictionary<GameObject, double> placedAt = new();
    private readonly Dictionary<Tilemap, Color> colours = new();
    private double startedAt;
    private double settledAt = double.NaN;
    private (int Rooms, int DeadEnds, bool Growing) shown = (-1, -1, true);

    protected override void Awake() => startedAt = Time.Elapsed;

    protected override void Update()
    {
        if (course?.templates is not { } templates || course.startRoom is not { } start) return;
        var now = Time.Elapsed;
        if (course.settled && double.IsNaN(settledAt)) settledAt = now;
        var rooms = 1;
        var deadEnds = 0;
        Colour(start, now, deadEnd: false);
        var placed = templates.Transform;
        for (var i = 0; i < placed.ChildCount; i++)
        {
            var room = placed.GetChild(i);
            if (room.GameObject.DestroyPending) continue;
            rooms++;
            // The capping pass's own test: spawn points all gone.
            var deadEnd = !templates.CappingDone && room.ChildCount >= 2 && room.GetChild(1).ChildCount == 0;
            if (deadEnd) deadEnds++;
            Colour(room.GameObject, now, deadEnd);
        }
        Say(rooms, deadEnds, course.Growing);
        if (bar != null) bar.SizeDelta = bar.SizeDelta with { X = barWidth * (float)Math.Clamp((now - startedAt) / RoomTemplates.CappingDelay, 0.0, 1.0) };
        // Once every room has settled into its colours there is nothing more to show.
        if (now - settledAt > LightTime) Enabled = false;
    }

    private void Colour(GameObject room, double now, bool deadEnd)
    {
        if (!placedAt.TryGetValue(room, out var at)) placedAt[room] = at = now;
        var light = deadEnd
            ? 0.3f + 0.2f * MathF.Sin((float)(now - startedAt) * 9f)
            : MathF.Max(0f, 1f - (float)(now - at) / LightTime);
        var (ground, walls) = RoomBody.Tiles(room.Transform.GetChild(0).GameObject);
        Tint(ground, light);
        Tint(walls, light);
    }

    private void Tint(Tilemap map, float light)
    {
        if (!colours.TryGetValue(map, out var own)) colours[map] = own = map.Color;
        map.Color = Color.Lerp(own, Light, light);
    }

    // The words change only when a count does.
    private void Say(int rooms, int deadEnds, bool growing)
    {
        if (note == null || shown == (rooms, deadEnds, growing)) return;
        shown = (rooms, deadEnds, growing);
        var count = rooms.ToString(CultureInfo.InvariantCulture);
        note.Text = growing ? $"Growing rooms: {count} so far"
            : deadEnds == 0 ? $"{count} rooms grown" : $"{count} rooms grown: capping {deadEnds.ToString(CultureInfo.InvariantCulture)} dead {(deadEnds == 1 ? "end" : "ends")}";
    }
}
