using System.Numerics;
using Minigolf.Engine.Input;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.Common;
using Minigolf.Game.Course;
using Minigolf.Game.Scenes;

namespace Minigolf.Game.Editor;

/// <summary>
/// The elements tool: the hole's elements (hazards, the gem, a travelling cup...) of every kind
/// the course files know. A click on a free cell puts the chosen kind there, a click on an element
/// selects it and a drag moves it, a right-click takes it away; while a point setting of the
/// selected element is being picked, clicks on the board set its tiles instead. The elements are
/// the design's; what is chosen, selected and picked is the tool's. An element is never put or
/// dragged onto a wall, where no ball could play it (a cannon is set in one).
/// </summary>
public sealed class ElementTool : Component
{
    public ElementRegistry registry = CourseElements.Registry;

    /// <summary>The design whose elements these are.</summary>
    public HoleDesign? design;

    private ElementKind? chosen;
    private int selected = -1;
    private string? picking;
    private int dragging = -1;
    private Vector2 dragFrom, dragStart;

    public IReadOnlyList<DesignElement> Elements => Design.Elements;

    private HoleDesign Design => design ?? throw new InvalidOperationException("the elements tool has no design");

    /// <summary>The kind a click on a free cell puts there.</summary>
    public ElementKind? Chosen => chosen;

    public int SelectedIndex => selected < Elements.Count ? selected : -1;
    public DesignElement? Selected => SelectedIndex >= 0 ? Elements[selected] : null;

    /// <summary>The point setting of the selected element that clicks on the board are setting, if any.</summary>
    public string? Picking => picking;

    /// <summary>Counts every change of the design, the choice, the selection and the picking.</summary>
    public int Version => toolVersion + Design.Version;

    private int toolVersion;

    protected override void Update()
    {
        var input = Runtime.Input;
        if (input.GetButtonUp(PointerButton.Primary)) dragging = -1;
        var down = input.GetButtonDown(PointerButton.Primary);
        var secondary = input.GetButtonDown(PointerButton.Secondary);
        if (!down && !secondary && dragging < 0) return;
        if ((down || secondary) && UiEvents.IsPointerOverUi(Scene, input.PointerPosition)) return;
        if (PointerTile() is not { } tile) return;
        if (down) Press(tile);
        else if (secondary) PressSecondary(tile);
        else if (input.GetButton(PointerButton.Primary)) DragTo(tile);
    }

    /// <summary>Chooses the kind a click places; a kind a hole has one of at most, and has, gets that one selected.</summary>
    public void Choose(ElementKind kind)
    {
        chosen = kind;
        picking = null;
        selected = kind.MaxPerHole == 1 ? IndexOf(kind) : -1;
        toolVersion++;
    }

    public void Select(int index)
    {
        selected = index >= 0 && index < Elements.Count ? index : -1;
        picking = null;
        toolVersion++;
    }

    /// <summary>Lets the selection go, or first stops picking points.</summary>
    public void Deselect()
    {
        if (picking != null) picking = null;
        else selected = -1;
        toolVersion++;
    }

    /// <summary>Gives a setting of the selected element a value, or leaves it out of its line for null.</summary>
    public void SetValue(string setting, ElementValue? value)
    {
        if (Selected is not { } e) return;
        Design.SetElement(selected, e.With(setting, value));
    }

    /// <summary>Makes clicks on the board set a point setting of the selected element, or stops when it is the one being picked.</summary>
    public void PickPoints(string setting)
    {
        picking = picking == setting ? null : setting;
        toolVersion++;
    }

    public void RemoveSelected()
    {
        if (selected >= 0) Remove(selected);
    }

    // The board tile under the pointer, as a column and a row from the top left; null off the board.
    private Vector2? PointerTile()
    {
        var camera = Scene.MainCamera;
        if (camera == null) return null;
        var p = camera.ScreenToWorldPoint(new Vector3(Runtime.Input.PointerPosition, 0f));
        int x = Rounding.ToInt(p.X), y = Rounding.ToInt(p.Y);
        return EditorBoard.Contains(x, y) ? new Vector2(x, EditorBoard.RowOf(y)) : null;
    }

    private void Press(Vector2 tile)
    {
        if (picking != null)
        {
            Pick(tile);
            return;
        }
        var at = IndexAt(tile);
        if (at >= 0)
        {
            Select(at);
            dragging = at;
            dragFrom = tile;
            dragStart = Elements[at].At;
            return;
        }
        if (chosen == null)
        {
            EditorStatus.Show(Scene, "Choose a kind of element on the left first, then click a cell.");
            return;
        }
        Place(chosen, tile);
    }

    private void PressSecondary(Vector2 tile)
    {
        if (picking != null && Selected is { } e && e.Kind.Setting(picking)?.Type == SettingType.Points)
        {
            var points = e.Value(picking)?.Points ?? [];
            SetValue(picking, points.Count > 1 ? ElementValue.Of(points.Take(points.Count - 1).ToList()) : null);
            return;
        }
        var at = IndexAt(tile);
        if (at >= 0) Remove(at);
    }

    private void DragTo(Vector2 tile)
    {
        if (dragging < 0 || dragging >= Elements.Count) return;
        var to = dragStart + tile - dragFrom;
        if (to == Elements[dragging].At) return;
        var moved = Elements[dragging].MovedTo(to);
        if (Refused(moved)) return;
        Design.SetElement(dragging, moved);
    }

    private void Place(ElementKind kind, Vector2 tile)
    {
        var count = 0;
        foreach (var e in Elements)
            if (e.Kind == kind) count++;
        if (count >= kind.MaxPerHole)
        {
            // One at most: the one there is comes here.
            var one = IndexOf(kind);
            var moved = Elements[one].MovedTo(tile);
            if (kind.Placed && Refused(moved)) return;
            if (kind.Placed) Design.SetElement(one, moved);
            selected = one;
            toolVersion++;
            EditorStatus.Show(Scene, $"A hole has one {kind.Name} at most: this one is selected{(kind.Placed ? " and moved here" : "")}.");
            return;
        }
        var added = DesignElement.New(kind, tile, kind.TakesId ? NewId(kind) : null);
        foreach (var s in kind.Settings)
            if (s.Type == SettingType.Reference && LastId(s.Refers!) is { } id) added = added.With(s.Name, ElementValue.Of(id));
        if (kind.Placed && Refused(added)) return;
        Design.AddElement(added);
        selected = Elements.Count - 1;
        picking = null;
        toolVersion++;
    }

    // An element that would stand on a wall stays where it was, and the message line says why.
    private bool Refused(DesignElement e)
    {
        if (BoardCells.WallUnder(e, DesignedHole.Tiles(Design.Snapshot())) is not { } wall) return false;
        EditorStatus.Show(Scene, BoardCells.OnWall(e, wall));
        return true;
    }

    private void Pick(Vector2 tile)
    {
        if (Selected is not { } e || e.Kind.Setting(picking!) is not { } setting) return;
        if (setting.Type == SettingType.Point)
        {
            SetValue(setting.Name, ElementValue.Of([tile]));
            picking = null;
            toolVersion++;
            return;
        }
        var points = e.Value(setting.Name)?.Points ?? [];
        SetValue(setting.Name, ElementValue.Of([.. points, tile]));
    }

    // Taking an element away lets go of the references to it, so that they lead to what is left.
    private void Remove(int index)
    {
        var gone = Elements[index];
        Design.RemoveElementAt(index);
        if (gone.Id != null)
        {
            for (var i = 0; i < Elements.Count; i++)
                foreach (var s in Elements[i].Kind.Settings)
                    if (s.Type == SettingType.Reference && s.Refers == gone.Kind.Name && Elements[i].Value(s.Name)?.Word == gone.Id)
                        Design.SetElement(i, Elements[i].With(s.Name, null));
        }
        selected = selected == index ? -1 : selected > index ? selected - 1 : selected;
        picking = null;
        dragging = -1;
        toolVersion++;
    }

    /// <summary>The element standing on a tile, the one laid last first; -1 when there is none.</summary>
    public int IndexAt(Vector2 tile)
    {
        for (var i = Elements.Count - 1; i >= 0; i--)
            if (Elements[i].Kind.Placed && Covers(Elements[i], tile)) return i;
        return -1;
    }

    /// <summary>Whether an element stands on a tile: every tile of its size, or the one nearest it.</summary>
    public static bool Covers(DesignElement e, Vector2 tile)
    {
        var size = e.Size;
        return tile.X > e.At.X - 0.5f - 1e-4f && tile.X < e.At.X + size.Width - 0.5f + 1e-4f
            && tile.Y > e.At.Y - 0.5f - 1e-4f && tile.Y < e.At.Y + size.Height - 0.5f + 1e-4f;
    }

    private int IndexOf(ElementKind kind)
    {
        for (var i = 0; i < Elements.Count; i++)
            if (Elements[i].Kind == kind) return i;
        return -1;
    }

    private string NewId(ElementKind kind)
    {
        for (var n = 1; ; n++)
        {
            var id = kind.Name + n;
            if (!Elements.Any(e => e.Id == id)) return id;
        }
    }

    private string? LastId(string kind)
    {
        for (var i = Elements.Count - 1; i >= 0; i--)
            if (Elements[i].Kind.Name == kind && Elements[i].Id != null) return Elements[i].Id;
        return null;
    }

}
