using System.Numerics;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.Course;
using Minigolf.Game.Scenes;

namespace Minigolf.Game.Editor;

/// <summary>
/// The controls of the elements tool below its kind buttons: what the chosen kind is, or the
/// selected element's settings, one row for each setting its kind declares (numbers within their
/// range, choices, sizes, points picked on the board, references to other elements), what is wrong
/// with it, and the button that takes it away.
/// </summary>
public sealed class ElementPanel : Component
{
    /// <summary>Width and height of a settings row.</summary>
    public const float RowWidth = 172f, RowHeight = 34f, RowStep = 38f;

    public ElementTool? tool;
    public ElementPreview? preview;
    public Label? header, notes, problem;
    public Transform? rows;
    public Button? removeButton;
    public List<(ElementKind Kind, Button Button)> kindButtons = new();

    /// <summary>Where the notes stand from the panel's top: just below the header, and the lowest they may reach.</summary>
    public float notesTop, notesBottom;

    private readonly List<Action> refreshers = new();
    private (int Version, int Builds)? shown;
    private (int Index, ElementKind? Kind) rowsFor = (-1, null);

    // After the frame's changes, with the preview, and so what is wrong, brought up to date.
    protected override void LateUpdate()
    {
        preview?.BringUpToDate();
        var now = (tool!.Version, preview?.Builds ?? 0);
        if (shown == now) return;
        shown = now;
        foreach (var (kind, button) in kindButtons) button.Interactable = kind != tool.Chosen;
        var selected = tool.Selected;
        if ((tool.SelectedIndex, selected?.Kind) != rowsFor) BuildRows(selected);
        foreach (var refresh in refreshers) refresh();
        removeButton?.GameObject.SetActive(selected != null);
        if (selected == null) ShowKind();
        else ShowSelected(selected);
    }

    private void ShowKind()
    {
        PlaceNotes(notesTop);
        var kind = tool!.Chosen;
        Say(header, kind == null ? "" : DesignCatalog.Title(kind.Name));
        var how = kind == null
            ? "Choose a kind above, then click a free cell to put it there."
            : kind.Placed ? "Click a free cell to put one there." : "Click the board to give the hole one.";
        Say(notes, (kind == null ? "" : DesignCatalog.Title(kind.Summary) + ".\n\n") + how
            + " Click an element to change it, drag it to move it, right-click to take it away.");
        Say(problem, "");
    }

    private void ShowSelected(DesignElement e)
    {
        Say(header, DesignCatalog.Title(e.Kind.Name) + (e.Id == null ? "" : $" ({e.Id})"));
        // What it is, below its settings where they leave room.
        var below = notesTop + RowsHeight(e) + 6f;
        PlaceNotes(below, SummaryHeight);
        Say(notes, notesBottom - below >= 40f ? DesignCatalog.Title(e.Kind.Summary) + "." : "");
        var own = preview?.ProblemOf(tool!.SelectedIndex);
        var hole = preview?.Hole;
        own ??= hole?.Element == tool!.SelectedIndex ? hole.Problem : null;
        if (problem == null) return;
        // What the hole as a whole still lacks is no fault of the element's.
        var missing = hole is { Hole: null, Element: null } ? "Still to do: " + hole.Problem : null;
        problem.Text = own != null ? "Problem: " + own : missing ?? (e.Kind.Placed ? "Drag it to move it; right-click takes it away." : "It has no cell of its own: its kind's button selects it again.");
        problem.Color = own != null ? ProblemInk : EditorUi.Ink;
    }

    private static readonly Engine.Rendering.Color ProblemInk = new(0.72f, 0.16f, 0.1f);

    private static float RowsHeight(DesignElement e)
    {
        var rowsOf = 0;
        foreach (var s in e.Kind.Settings) rowsOf += s.Type == SettingType.Size ? 2 : 1;
        return rowsOf * RowStep;
    }

    // A label's lines stand in the middle of its box: a box no taller than its text keeps them up below the rows.
    private const float SummaryHeight = 110f;

    private void PlaceNotes(float top, float height = float.MaxValue)
    {
        if (notes?.GameObject.GetComponent<RectTransform>() is not { } rect) return;
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = top };
        rect.SizeDelta = rect.SizeDelta with { Y = Math.Clamp(notesBottom - top, 0f, height) };
    }

    private static void Say(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }

    // One row per setting, two for a size; rebuilt only when another element is selected.
    private void BuildRows(DesignElement? e)
    {
        rowsFor = (tool!.SelectedIndex, e?.Kind);
        refreshers.Clear();
        EmplacementScript.DestroyChildren(rows!.GameObject);
        if (e == null) return;
        var y = 0f;
        foreach (var s in e.Kind.Settings)
        {
            switch (s.Type)
            {
                case SettingType.Number:
                    Stepper(s.Name, y, () => $"{s.Name} {ElementSetting.Text(Current(s).Number)}", by => StepNumber(s, by));
                    break;
                case SettingType.Size:
                    Stepper(s.Name + "Width", y, () => $"{s.Name}: {ElementSetting.Text(Current(s).Size.Width)} wide", by => StepSize(s, by, height: false));
                    y += RowStep;
                    Stepper(s.Name + "Height", y, () => $"{s.Name}: {ElementSetting.Text(Current(s).Size.Height)} tall", by => StepSize(s, by, height: true));
                    break;
                case SettingType.Choice:
                case SettingType.Reference:
                    Wide(s, y);
                    break;
                default:
                    Points(s, y);
                    break;
            }
            y += RowStep;
        }
    }

    private ElementValue Current(ElementSetting s) => tool!.Selected?.Value(s.Name) ?? ElementValue.Of(0f);

    private void Stepper(string name, float y, Func<string> text, Action<int> step)
    {
        EditorUi.Button(Scene, "Setting" + DesignCatalog.Title(name) + "Down", rows!, Vector2.Zero, new Vector2(0f, y), new Vector2(RowHeight, RowHeight), "-", () => step(-1));
        var label = RowLabel(name + "Value", new Vector2(RowHeight + 2f, y), new Vector2(RowWidth - 2 * RowHeight - 4f, RowHeight));
        EditorUi.Button(Scene, "Setting" + DesignCatalog.Title(name) + "Up", rows!, new Vector2(1f, 0f), new Vector2(0f, y), new Vector2(RowHeight, RowHeight), "+", () => step(1));
        refreshers.Add(() => label.Text = text());
    }

    // A choice or a reference: one button that goes on to the next value.
    private void Wide(ElementSetting s, float y)
    {
        var button = EditorUi.Button(Scene, "Setting" + DesignCatalog.Title(s.Name), rows!, Vector2.Zero, new Vector2(0f, y), new Vector2(RowWidth, RowHeight), "",
            () => Next(s));
        var caption = button.GetComponentInChildren<Label>()!;
        refreshers.Add(() => caption.Text = s.Type == SettingType.Choice ? $"{s.Name}: {Current(s).Word}" : $"{s.Name}: {ReferenceText(s)}");
    }

    // A point or a path: how many tiles, a button that picks them on the board, and one that clears them.
    private void Points(ElementSetting s, float y)
    {
        var label = RowLabel(s.Name + "Value", new Vector2(0f, y), new Vector2(86f, RowHeight));
        label.Alignment = TextAlignment.Left;
        var pick = EditorUi.Button(Scene, "Setting" + DesignCatalog.Title(s.Name) + "Pick", rows!, Vector2.Zero, new Vector2(88f, y), new Vector2(50f, RowHeight), "", () => Pick(s));
        EditorUi.Button(Scene, "Setting" + DesignCatalog.Title(s.Name) + "Clear", rows!, new Vector2(1f, 0f), new Vector2(0f, y), new Vector2(RowHeight - 2f, RowHeight), "×", () =>
        {
            if (tool!.Picking == s.Name) tool.PickPoints(s.Name);
            tool.SetValue(s.Name, null);
        });
        var caption = pick.GetComponentInChildren<Label>()!;
        var image = pick.GetComponent<Image>()!;
        refreshers.Add(() =>
        {
            var n = tool!.Selected?.Given.TryGetValue(s.Name, out var v) == true ? v.Points.Count : 0;
            label.Text = s.Type == SettingType.Point ? $"{s.Name}: {(n == 0 ? "none" : "set")}" : $"{s.Name}: {(n == 0 ? "none" : n == 1 ? "1 tile" : $"{n} tiles")}";
            var picking = tool.Picking == s.Name;
            caption.Text = picking ? "Done" : s.Type == SettingType.Point ? "Pick" : "Add";
            image.Color = picking ? EditorUi.Chosen : Engine.Rendering.Color.White;
        });
    }

    private Label RowLabel(string name, Vector2 at, Vector2 size)
    {
        var label = Common.UiBuilding.Label(Scene, "Setting" + DesignCatalog.Title(name), rows!, Vector2.Zero, at, size, "", 18f, EditorUi.Ink);
        label.MinFontSize = 11f;
        return label;
    }

    private void StepNumber(ElementSetting s, int by)
    {
        var value = SettingSteps.Step(s, Current(s).Number, by);
        tool!.SetValue(s.Name, ElementValue.Of(value));
        Explain(s, ElementSetting.Text(value));
    }

    // A size grows and shrinks by whole tiles, from one tile up to the board.
    private void StepSize(ElementSetting s, int by, bool height)
    {
        var next = SettingSteps.Size(Current(s).Size, by, height);
        tool!.SetValue(s.Name, ElementValue.Of(next));
        Explain(s, $"{ElementSetting.Text(next.Width)}×{ElementSetting.Text(next.Height)}");
    }

    private void Next(ElementSetting s)
    {
        if (s.Type == SettingType.Choice)
        {
            var at = Array.IndexOf(s.Choices.ToArray(), Current(s).Word);
            var next = s.Choices[(at + 1) % s.Choices.Count];
            tool!.SetValue(s.Name, ElementValue.Of(next));
            Explain(s, next);
            return;
        }
        var ids = tool!.Elements.Where(e => e.Kind.Name == s.Refers && e.Id != null).Select(e => e.Id!).ToList();
        if (ids.Count == 0)
        {
            EditorStatus.Show(Scene, $"There is no {s.Refers} with an id on the hole yet: put one there first.");
            return;
        }
        var now = tool.Selected?.Given.TryGetValue(s.Name, out var v) == true ? v.Word : null;
        var id = ids[(ids.IndexOf(now ?? "") + 1) % ids.Count];
        tool.SetValue(s.Name, ElementValue.Of(id));
        Explain(s, id);
    }

    private string ReferenceText(ElementSetting s) =>
        tool!.Selected?.Given.TryGetValue(s.Name, out var v) == true ? v.Word
        : tool.Elements.Count(e => e.Kind.Name == s.Refers) == 1 ? $"the only {s.Refers}" : "none";

    private void Pick(ElementSetting s)
    {
        tool!.PickPoints(s.Name);
        if (tool.Picking != s.Name) return;
        var how = s.Type == SettingType.Point ? "click a tile on the board" : "click tiles on the board in turn, right-click takes one back";
        EditorStatus.Show(Scene, $"{DesignCatalog.Title(s.Name)}: {how}. {DesignCatalog.Title(s.Help)}.");
    }

    private void Explain(ElementSetting s, string value) => EditorStatus.Show(Scene, $"{DesignCatalog.Title(s.Name)} {value}: {s.Help}.");
}
