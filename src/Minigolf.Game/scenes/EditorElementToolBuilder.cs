using System.Numerics;
using Minigolf.Engine.Input;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common;
using Minigolf.Game.Editor;

namespace Minigolf.Game.Scenes;

/// <summary>
/// The controls of the elements tool: a button for each kind of element the course files know, in
/// the registry's order, and below them what the chosen kind is or the selected element's
/// settings, what is wrong with it and the button that takes it away.
/// </summary>
internal static class EditorElementToolBuilder
{
    private const float KindHeight = 36f, KindGap = 4f, KindStep = 40f, KindsTop = 56f;

    public static GameObject Build(Scene scene, Transform canvas, ElementTool tool, ElementPreview preview, Vector2 at, Vector2 size)
    {
        var controls = EditorUi.Panel(scene, "PanelToolElements", canvas, Vector2.Zero, at, size);
        var keys = controls.AddComponent<KeyShortcuts>();
        var box = controls.Transform;
        var inner = size.X - 2 * EditorUi.Margin;
        EditorUi.Title(scene, "TitleElements", box, 14f, "Elements", inner);
        var panel = controls.AddComponent<ElementPanel>();
        panel.tool = tool;
        panel.preview = preview;
        var kinds = tool.registry.Kinds;
        // Two buttons a row, across the panel.
        var kindSize = new Vector2((inner - KindGap) / 2f, KindHeight);
        for (var i = 0; i < kinds.Count; i++)
        {
            var kind = kinds[i];
            var name = DesignCatalog.Title(kind.Name);
            var place = new Vector2(EditorUi.Margin + i % 2 * (kindSize.X + KindGap), KindsTop + i / 2 * KindStep);
            panel.kindButtons.Add((kind, EditorUi.Option(scene, "ButtonKind" + name, box, Vector2.Zero, place, kindSize, name, () => tool.Choose(kind))));
        }
        var top = KindsTop + (kinds.Count + 1) / 2 * KindStep + 6f;
        panel.header = UiBuilding.Label(scene, "ElementHeader", box, new Vector2(0.5f, 0f), new Vector2(0f, top), new Vector2(inner, 30f), "", 22f, EditorUi.Ink);
        panel.header.MinFontSize = 12f;
        panel.notesTop = top + 34f;
        panel.notesBottom = size.Y - 152f;
        panel.notes = EditorUi.Note(scene, "ElementNotes", box, Vector2.Zero, new Vector2(EditorUi.Margin, panel.notesTop), new Vector2(inner, 220f), "", 18f);
        panel.rows = UiBuilding.Element(scene, "ElementSettings", box, Vector2.Zero, new Vector2(EditorUi.Margin, top + 34f), new Vector2(inner, size.Y - top - 184f)).Transform;
        panel.problem = EditorUi.Note(scene, "ElementProblem", box, Vector2.Zero, new Vector2(EditorUi.Margin, size.Y - 148f), new Vector2(inner, 84f), "", 16f);
        panel.removeButton = EditorUi.Button(scene, "ButtonRemoveElement", box, new Vector2(0.5f, 0f), new Vector2(0f, size.Y - 60f), new Vector2(180f, 40f),
            "Remove (Delete)", tool.RemoveSelected, keys, Key.Delete);
        return controls;
    }
}
