using System.Numerics;
using Minigolf.Engine.Input;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.Common;
using Minigolf.Game.Editor;

namespace Minigolf.Game.Scenes;

/// <summary>
/// The piece tool: its controls (erase, items, try the ball), the piece panel with its entries,
/// and the templates it copies: the 46 terrain pieces, the gem, the start flag, the cup and the ball.
/// </summary>
internal static class EditorPieceToolBuilder
{
    private static readonly Vector2 Wide = new(180f, 44f);

    public static GameObject Build(Scene scene, Transform canvas, EmplacementScript placement, PlacementScript panel, Vector2 at, Vector2 size)
    {
        var controls = EditorUi.Panel(scene, "PanelToolPieces", canvas, Vector2.Zero, at, size);
        var keys = controls.AddComponent<KeyShortcuts>();
        var forward = controls.AddComponent<EditorScript>();
        var box = controls.Transform;
        var top = new Vector2(0.5f, 0f);
        EditorUi.Title(scene, "TitlePieces", box, 14f, "Pieces", size.X - 2 * EditorUi.Margin);
        EditorUi.Button(scene, ObjectNames.EraseButton, box, top, new Vector2(0f, 60f), Wide, "Erase (E)", forward.ClicOnEraseButton, keys, Key.E);
        EditorUi.Button(scene, ObjectNames.ItemsButton, box, top, new Vector2(0f, 110f), Wide, "Items (I)", forward.ClicOnItemsButton, keys, Key.I);
        EditorUi.Button(scene, ObjectNames.TryBallButton, box, top, new Vector2(0f, 160f), Wide, "Try the ball (P)", forward.ClicOnPlayButton, keys, Key.P);
        var mode = controls.AddComponent<PieceModeLabel>();
        mode.placement = placement;
        mode.label = EditorUi.Note(scene, "PieceMode", box, Vector2.Zero, new Vector2(EditorUi.Margin, 220f), new Vector2(size.X - 2 * EditorUi.Margin, 80f), "");
        EditorUi.Note(scene, "HintPieces", box, Vector2.Zero, new Vector2(EditorUi.Margin, 310f), new Vector2(size.X - 2 * EditorUi.Margin, size.Y - 340f),
            "Drag over cells to lay fairway pieces that join up. Items puts the start flag, the cup or the gem on a cell. A mode's button turns green while it is on; press it again to go back to painting.");
        placement.controls = controls;
        PiecePanel(scene, canvas, panel);
        return controls;
    }

    /// <summary>The 46 terrain pieces, each with its sprite from its top-left corner, under the ground painted over them.</summary>
    public static void TerrainPieces(EmplacementScript placement, EditorArt art)
    {
        for (var code = 0; code < ShapeCodes.Count; code++)
        {
            var choice = ShapeCodes.Choice(code);
            var piece = new GameObject(DesignCatalog.TerrainTemplate(code));
            piece.AddComponent<SpriteRenderer>().Set(art.Terrain(code), order: DesignBoard.PieceOrder);
            placement.Pieces(choice.Array)[choice.Index] = piece;
        }
    }

    /// <summary>The gem as an object piece: it counts as painted ground for its neighbours, and a ball tried on the board picks it up.</summary>
    public static GameObject GemPiece(EditorArt art)
    {
        // On the gems' layer, where the ball's pickup looks for them.
        var gem = new GameObject(DesignCatalog.GemPiece) { Tag = Tags.Gem, Layer = WorldSettings.GemLayer };
        gem.AddComponent<SpriteRenderer>().Set(art.World.Gem, order: 13);
        var box = gem.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.9f, 0.9f);
        box.IsTrigger = true;
        return gem;
    }

    public static GameObject FlagTemplate(EditorArt art)
    {
        // Carries a picture and no collider, so physics queries do not find the flag.
        var flag = new GameObject(DesignCatalog.FlagTemplate);
        flag.AddComponent<SpriteRenderer>().Set(art.StartFlag, order: 14);
        return flag;
    }

    /// <summary>A cup with its flag; the ball rolls into it as into the worlds' cups.</summary>
    public static GameObject CupTemplate(EditorArt art)
    {
        var cup = new GameObject(DesignCatalog.CupTemplate) { Tag = Tags.Cup };
        cup.AddComponent<SpriteRenderer>().Set(art.World.Cup, order: 12);
        // A trigger reports the ball's overlap without pushing it back, which lets the ball roll
        // over the cup.
        var trigger = cup.AddComponent<CircleCollider2D>();
        trigger.Radius = WorldSettings.CupRadius;
        trigger.IsTrigger = true;
        var pole = new GameObject("Flag");
        // With worldPositionStays off, the flag keeps its local position and so stands at the
        // cup's origin and follows the cup. Its order of 30 puts it above the gem and the start
        // flag, while the cup itself lies at 12.
        pole.Transform.SetParent(cup.Transform, worldPositionStays: false);
        pole.AddComponent<SpriteRenderer>().Set(art.World.Flag, order: 30);
        return cup;
    }

    // The panel: its entries go four first children down; each entry's button calls its own piece handler.
    private static void PiecePanel(Scene scene, Transform canvas, PlacementScript panel)
    {
        // Over the lower part of the tool's own panel, clear of the board.
        var size = new Vector2(220f, 400f);
        // Build the Frame before the title and the hint: the entries' container is reached through
        // first children, Frame, List, Inner, Items, and anything added ahead of Frame would lead
        // that path astray.
        var go = EditorUi.Panel(scene, PlacementScript.PanelName, canvas, Vector2.Zero, new Vector2(8f, 300f), size);
        // The height of 270 holds the five entries, whose last one ends at 4 * 54 + 46 = 262.
        var frame = UiBuilding.Element(scene, "Frame", go.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(180f, 270f));
        var inner = UiBuilding.Fill(scene, "Inner", UiBuilding.Fill(scene, "List", frame.Transform).Transform);
        UiBuilding.Fill(scene, "Items", inner.Transform);
        EditorUi.Title(scene, "PiecePanelTitle", go.Transform, 14f, "Put on this cell", size.X - 2 * EditorUi.Margin);
        EditorUi.Note(scene, "PiecePanelHint", go.Transform, Vector2.Zero, new Vector2(EditorUi.Margin, 52f), new Vector2(size.X - 2 * EditorUi.Margin, 40f), "The cell marked in yellow. Esc closes.", 18f);
        panel.panelObjects = go;
        // Hidden once it is complete; the PlacementScript already holds the reference it needs to
        // show the panel again.
        go.SetActive(false);
    }

    /// <summary>The entries of the piece panel, as templates; they are copied in when the panel opens.</summary>
    public static List<GameObject> Entries(GameObject gem, GameObject flag, GameObject cup)
    {
        (string Name, string Caption, GameObject? Piece, Func<PieceScript, Action> Handler)[] entries =
        {
            ("EntryFlag", "Start flag", flag, p => p.PlaceFlagStart),
            ("EntryCup", "Cup", cup, p => p.PlaceHole),
            ("EntryGem", "Gem", gem, p => p.ClicOnPiece),
            ("EntryClear", "Clear the cell", null, p => p.PieceDelete),
            ("EntryRemoveCup", "Take the cup away", cup, p => p.RemoveHole),
        };
        // The tuples above fix the order of the entries from top to bottom, since the index of
        // each gives its height in the panel.
        var templates = new List<GameObject>();
        for (var i = 0; i < entries.Length; i++)
        {
            var (name, caption, piece, handler) = entries[i];
            var entry = new GameObject(name);
            var rect = entry.AddComponent<RectTransform>();
            // A y of 0 is the top edge here and positions grow downwards, so entry 0 is the
            // topmost and entry 2 starts at 108, with 8 between neighbours.
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0f);
            rect.AnchoredPosition = new Vector2(0f, i * 54f);
            rect.SizeDelta = new Vector2(180f, 46f);
            entry.AddComponent<Image>().Sprite = EditorUi.Art.ButtonBackground;
            var script = entry.AddComponent<PieceScript>();
            // Null for the entry that clears the cell. The cup's template goes to two entries, the
            // one that places a cup and the one that takes it away, so the piece alone does not
            // tell them apart; the handler does.
            script.piece = piece;
            // handler(script) runs now and only picks the method, bound to this entry's own
            // script; the method itself runs on a click.
            entry.AddComponent<Button>().AddClickHandler(handler(script));
            var text = new GameObject(name + "Text");
            text.Transform.SetParent(entry.Transform, worldPositionStays: false);
            var textRect = text.AddComponent<RectTransform>();
            textRect.AnchorMin = Vector2.Zero;
            textRect.AnchorMax = Vector2.One;
            // The anchors stretch the text over the entry and the negative size takes 16 and 8 off
            // it: 180×46 leaves 164×38.
            textRect.SizeDelta = new Vector2(-16f, -8f);
            var label = text.AddComponent<Label>();
            label.Text = caption;
            label.AutoSize = true;
            label.MaxFontSize = 24f;
            label.Color = EditorUi.Ink;
            templates.Add(entry);
        }
        return templates;
    }
}
