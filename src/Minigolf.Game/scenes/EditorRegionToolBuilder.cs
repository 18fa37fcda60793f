/*
 * Builds the select tool's panel once, while the scene is put together. The click handlers are
 * methods of the RegionTool passed in, so a button and its key lead to the same code. The scene
 * builder stores the returned panel in EditorTools.regionControls.
 */
using System.Numerics;
using Minigolf.Engine.Input;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Editor;

namespace Minigolf.Game.Scenes;

/// <summary>The controls of the select tool: the whole hole, copy, cut, paste and delete, and how to select and move.</summary>
internal static class EditorRegionToolBuilder
{
    private static readonly Vector2 Wide = new(180f, 44f);

    public static GameObject Build(Scene scene, Transform canvas, RegionTool region, Vector2 at, Vector2 size)
    {
        var controls = EditorUi.Panel(scene, "PanelToolSelect", canvas, Vector2.Zero, at, size);
        // Sits on this panel, so these shortcuts stay apart from the editor-wide ones that the
        // scene builder keeps on the editor object.
        var keys = controls.AddComponent<KeyShortcuts>();
        var box = controls.Transform;
        var top = new Vector2(0.5f, 0f);
        EditorUi.Title(scene, "TitleSelect", box, 14f, "Select", size.X - 2 * EditorUi.Margin);
        (string Name, string Caption, Action Click, Key Key, bool Control)[] buttons =
        {
            ("ButtonWholeHole", "Whole hole (Ctrl+A)", region.ClicOnWholeHole, Key.A, true),
            ("ButtonCopy", "Copy (Ctrl+C)", region.ClicOnCopy, Key.C, true),
            ("ButtonCut", "Cut (Ctrl+X)", region.ClicOnCut, Key.X, true),
            ("ButtonPaste", "Paste (Ctrl+V)", region.ClicOnPaste, Key.V, true),
            ("ButtonDeleteCells", "Delete (Delete)", region.ClicOnDelete, Key.Delete, false),
        };
        for (var i = 0; i < buttons.Length; i++)
        {
            var (name, caption, click, key, control) = buttons[i];
            // Row i starts at 60 + i * 50, so the fifth button runs from 260 to 304 and clears the
            // hint at 320; a sixth would start at 310 and run into it.
            EditorUi.Button(scene, name, box, top, new Vector2(0f, 60f + i * 50f), Wide, caption, click, keys, key, control);
        }
        EditorUi.Note(scene, "HintSelect", box, Vector2.Zero, new Vector2(EditorUi.Margin, 320f), new Vector2(size.X - 2 * EditorUi.Margin, size.Y - 350f),
            "Drag over the board to select cells. Drag inside the selection, or press the arrow keys, to move what it holds. Paste puts a copy where the pointer is; a pasted button names the pasted door.");
        return controls;
    }
}
