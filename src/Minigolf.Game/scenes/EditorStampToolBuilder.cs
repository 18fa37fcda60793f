/*
 * Makes the stamp tool's parts, which the scene builder asks for in turn: Templates, then Cursor
 * with the first template, and later Build with the whole list. The list follows the order of
 * DesignCatalog.Stamps, and Build relies on this by pairing the two by index.
 */
using System.Numerics;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.Common;
using Minigolf.Game.Editor;

namespace Minigolf.Game.Scenes;

/// <summary>The stamp tool: a button per stamp, each handing its template to the cursor, and the stamp templates themselves.</summary>
internal static class EditorStampToolBuilder
{
    public static GameObject Build(Scene scene, Transform canvas, IReadOnlyList<GameObject> stamps, Vector2 at, Vector2 size)
    {
        var controls = EditorUi.Panel(scene, "PanelToolStamps", canvas, Vector2.Zero, at, size);
        var box = controls.Transform;
        EditorUi.Title(scene, "TitleStamps", box, 14f, "Stamps", size.X - 2 * EditorUi.Margin);
        // Two buttons of 88 with a gap of 4 fill the width of 180, and three rows of 72 end at
        // 276, above the hint at 292. That is room for six stamps.
        var row = UiBuilding.Element(scene, "StampButtons", box, new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(180f, 3 * 72f));
        for (var i = 0; i < stamps.Count; i++)
        {
            var (kind, name) = DesignCatalog.Stamps[i];
            SelectTemplate? select = null;
            // The remainder gives the column and the whole division the row: i = 3 lands at (92,
            // 72). The handler reads select only when clicked, which lets the component be added
            // to the button after the button is made; declared inside the loop, the variable is a
            // separate one for each button.
            var button = EditorUi.Option(scene, "ButtonStamp" + kind, row.Transform, Vector2.Zero, new Vector2(i % 2 * 92f, i / 2 * 72f), new Vector2(88f, 66f), "",
                () => select!.onSelectTemplate());
            select = button.GameObject.AddComponent<SelectTemplate>();
            select.template = stamps[i];
            // The cursor starts with the first stamp.
            button.Interactable = i != 0;
            // The picture on top, the name below it.
            var caption = button.GetComponentInChildren<Label>()!;
            caption.Text = name;
            caption.MaxFontSize = 16f;
            var captionBox = caption.GameObject.GetComponent<RectTransform>()!;
            // Hangs the caption from the button's bottom edge: in a height of 66 it takes 38 to
            // 58, under the icon at 6 to 36.
            captionBox.AnchorMin = new Vector2(0f, 1f);
            captionBox.AnchorMax = Vector2.One;
            captionBox.Pivot = new Vector2(0.5f, 1f);
            captionBox.AnchoredPosition = new Vector2(0f, -8f);
            captionBox.SizeDelta = new Vector2(-12f, 20f);
            EditorUi.Picture(scene, "Icon", button.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(30f, 30f), stamps[i].GetComponent<SpriteRenderer>()!.Sprite);
        }
        EditorUi.Note(scene, "HintStamps", box, Vector2.Zero, new Vector2(EditorUi.Margin, 292f), new Vector2(size.X - 2 * EditorUi.Margin, size.Y - 322f),
            "Pick a stamp, then click a free cell to set it down. Right-click a stamp to take it away. A stamp covers whatever is painted under it.");
        return controls;
    }

    /// <summary>One block per kind, drawn over the walls and the ground of its cell.</summary>
    public static List<GameObject> Templates(EditorArt art)
    {
        var templates = new List<GameObject>();
        foreach (var (kind, _) in DesignCatalog.Stamps)
        {
            var stamp = new GameObject(DesignCatalog.StampTemplate(kind));
            stamp.AddComponent<SpriteRenderer>().Set(art.Stamp(kind), order: 11);
            templates.Add(stamp);
        }
        return templates;
    }

    /// <summary>The cursor, with a faded picture of the chosen stamp.</summary>
    public static TemplateScript Cursor(Scene scene, GameObject first)
    {
        var go = scene.CreateObject(TemplateScript.ObjectName);
        var cursor = go.AddComponent<TemplateScript>();
        // The centre of the last cell, (24, 12), since the first is at (0, 0).
        cursor.boardMax = new Vector2(EditorBoard.Columns - 1, EditorBoard.Rows - 1);
        var ghost = scene.CreateObject("Ghost", Vector3.Zero, go.Transform).AddComponent<SpriteRenderer>();
        // Above the cup's flag at 30 and below the cell marks, which start at 60.
        ghost.SortingOrder = 35;
        ghost.Color = Color.White.WithAlpha(0.55f);
        cursor.ghost = ghost;
        // The ghost has no sprite up to here, so it is set on the cursor before the first stamp is
        // chosen.
        cursor.Choose(first);
        return cursor;
    }
}
