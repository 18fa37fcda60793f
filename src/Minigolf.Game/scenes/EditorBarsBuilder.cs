/*
 * Builds the editor's frame as UI objects and joins each control to the component that acts on it.
 * The four public methods don't call one another and keep no state between calls, so the caller
 * decides which bars exist and where the hole panel sits. TopBar and HolePanel take components
 * that already exist, pass their methods as click actions and store the labels and buttons those
 * components need back in their fields. Question and StatusLine instead create their own component
 * and return it. Positions are fixed offsets, with y growing downwards from the top, so resizing
 * one control means moving its neighbours by hand.
 */
using System.Numerics;
using Minigolf.Engine.Input;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.Common;
using Minigolf.Game.Editor;

namespace Minigolf.Game.Scenes;

/// <summary>
/// What frames the board: the top bar (main menu, the four tool tabs, undo and redo), the hole
/// panel on the right (par, strokes, the world's look, check, play, the file) and the message
/// line at the bottom.
/// </summary>
internal static class EditorBarsBuilder
{
    /// <summary>
    /// Shared by the full-row buttons of the hole panel. Save, Load and New sit 46 apart, so a
    /// height of 42 leaves gaps of 4; a taller button needs those rows moved as well.
    /// </summary>
    private static readonly Vector2 Wide = new(180f, 42f);

    /// <summary>
    /// The tools, undo and shortcut components must exist before this runs, because their methods
    /// are bound here as click actions.
    /// </summary>
    public static GameObject TopBar(Scene scene, Transform canvas, EditorTools tools, EditorUndo undo, KeyShortcuts keys)
    {
        var bar = UiBuilding.Element(scene, "TopBar", canvas, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(1280f, 64f));
        UiBuilding.Panel(bar, Color.White.WithAlpha(0.9f), EditorUi.Art.PanelBackground);
        var runtime = scene.Runtime;
        var t = bar.Transform;
        EditorUi.Button(scene, "ButtonMainMenu", t, Vector2.Zero, new Vector2(10f, 10f), new Vector2(130f, 44f), "< Menu",
            () => runtime.Scenes.LoadScene(MainMenuSceneBuilder.SceneName));
        (string Caption, Action Click, Key Key, float Width)[] tabs =
        {
            ("Walls and ground (1)", tools.ClicOnTiles, Key.Digit1, 190f), ("Pieces (2)", tools.ClicOnPieces, Key.Digit2, 124f),
            ("Stamps (3)", tools.ClicOnStamps, Key.Digit3, 124f), ("Elements (4)", tools.ClicOnElements, Key.Digit4, 140f),
            ("Select (5)", tools.ClicOnSelect, Key.Digit5, 120f),
        };
        // The menu button ends at 10 + 130 = 140, so the tabs start after a gap of 10.
        var x = 150f;
        for (var i = 0; i < tabs.Length; i++)
        {
            // The object's name comes from EditorTools.Tabs while caption, action, key and width
            // come from the array above. The two are matched by index only: keep them in the same
            // order, and Tabs at least as long, or a tab gets another's name or the index runs out
            // of range.
            EditorUi.Option(scene, EditorTools.Tabs[i].Tab, t, Vector2.Zero, new Vector2(x, 10f), new Vector2(tabs[i].Width, 44f), tabs[i].Caption, tabs[i].Click, keys, tabs[i].Key);
            x += tabs[i].Width + 8f;
        }
        // The tab widths add up to 698 and their five gaps to 40, so x is 888 here. Undo then
        // spans 896 to 1036 and Redo 1044 to 1184, inside the bar's 1280; a wider or additional
        // tab pushes both to the right.
        EditorUi.Button(scene, "ButtonUndo", t, Vector2.Zero, new Vector2(x + 8f, 10f), new Vector2(140f, 44f), "Undo (Ctrl+Z)", undo.ClicOnUndo, keys, Key.Z, control: true);
        EditorUi.Button(scene, "ButtonRedo", t, Vector2.Zero, new Vector2(x + 156f, 10f), new Vector2(140f, 44f), "Redo (Ctrl+Y)", undo.ClicOnRedo, keys, Key.Y, control: true);
        tools.tabs = bar;
        return bar;
    }

    /// <summary>
    /// Rows are placed at fixed heights down to the share buttons, which end at 596 + 40 = 636, so
    /// the given size must be taller than that. Only the widths of the title and notes follow
    /// size.X.
    /// </summary>
    public static void HolePanel(Scene scene, Transform canvas, HoleSettings settings, EditorChecks checks, EditorFileBar files, KeyShortcuts keys, Vector2 at, Vector2 size)
    {
        var panel = EditorUi.Panel(scene, "PanelHole", canvas, new Vector2(1f, 0f), at, size);
        var box = panel.Transform;
        var top = new Vector2(0.5f, 0f);
        EditorUi.Title(scene, "TitleHole", box, 12f, "Your hole", size.X - 2 * EditorUi.Margin);
        settings.parLabel = Stepper(scene, box, "Par", 50f, "-", settings.ClicOnParDown, "+", settings.ClicOnParUp);
        settings.strokesLabel = Stepper(scene, box, "Strokes", 90f, "-", settings.ClicOnStrokesDown, "+", settings.ClicOnStrokesUp);
        settings.worldLabel = Stepper(scene, box, "World", 130f, "<", settings.ClicOnWorldPrevious, ">", settings.ClicOnWorldNext);
        // Sits directly under the World row, which ends at 130 + 36 = 166, and fills the space
        // down to the check button at 196.
        settings.worldNote = UiBuilding.Label(scene, "WorldNote", box, top, new Vector2(0f, 166f), new Vector2(size.X - 2 * EditorUi.Margin, 30f), "", 15f, EditorUi.Ink);
        settings.worldNote.MinFontSize = 11f;
        checks.checkButton = EditorUi.Button(scene, "ButtonCheck", box, top, new Vector2(0f, 196f), Wide, EditorChecks.CheckCaption, checks.ClicOnCheck, keys, Key.K);
        // The opening text explains the check until a result replaces it. The note ends at 242 +
        // 70 = 312, just above the suggestion button at 314, so it has no room to grow.
        checks.resultLabel = EditorUi.Note(scene, "CheckResult", box, Vector2.Zero, new Vector2(EditorUi.Margin, 242f), new Vector2(size.X - 2 * EditorUi.Margin, 70f),
            "Check plays the hole like a perfect player: it finds the fewest strokes into the cup and suggests a par.", 18f);
        checks.suggestionButton = EditorUi.Button(scene, "ButtonUseSuggestion", box, top, new Vector2(0f, 314f), Wide, "Use par", checks.ClicOnUseSuggestion);
        // The accent sprite is set on the button's own Image, which must therefore sit on the
        // object EditorUi.Button returns, not on a child.
        EditorUi.Button(scene, "ButtonPlayHole", box, top, new Vector2(0f, 362f), Wide, "Play hole (H)", checks.ClicOnPlayHole, keys, Key.H)
            .GetComponent<Image>()!.Sprite = EditorUi.Art.ButtonAccent;

        files.fileLabel = UiBuilding.Label(scene, "FileName", box, top, new Vector2(0f, 412f), new Vector2(96f, 42f), "", 18f, EditorUi.Ink);
        EditorUi.Button(scene, "ButtonFilePrevious", box, Vector2.Zero, new Vector2(20f, 412f), new Vector2(40f, 42f), "<", files.ClicOnPreviousFile);
        EditorUi.Button(scene, "ButtonFileNext", box, new Vector2(1f, 0f), new Vector2(-20f, 412f), new Vector2(40f, 42f), ">", files.ClicOnNextFile);
        EditorUi.Button(scene, "ButtonSave", box, top, new Vector2(0f, 458f), Wide, "Save (Ctrl+S)", files.ClicOnSave, keys, Key.S, control: true);
        EditorUi.Button(scene, "ButtonLoad", box, top, new Vector2(0f, 504f), Wide, "Load (Ctrl+L)", files.ClicOnLoad, keys, Key.L, control: true);
        EditorUi.Button(scene, "ButtonNew", box, top, new Vector2(0f, 550f), Wide, "New hole (Ctrl+N)", files.ClicOnNew, keys, Key.N, control: true);
        // A hole passed on as a line of text, through the clipboard.
        EditorUi.Button(scene, "ButtonShareCode", box, Vector2.Zero, new Vector2(20f, 596f), new Vector2(86f, 40f), "Share", files.ClicOnShare);
        EditorUi.Button(scene, "ButtonPasteCode", box, new Vector2(1f, 0f), new Vector2(-20f, 596f), new Vector2(86f, 40f), "Paste code", files.ClicOnPasteCode);
    }

    // A long message takes more lines: the pill grows upwards, over the foot of the board at most.
    /// <summary>The question put before work would be lost: over the whole view, so that nothing behind it takes a press.</summary>
    public static EditorQuestion Question(Scene scene, Transform canvas)
    {
        var shade = UiBuilding.Fill(scene, EditorQuestion.ObjectName, canvas);
        UiBuilding.Panel(shade, Color.Black.WithAlpha(0.35f));
        shade.AddComponent<ModalPanel>();
        var question = shade.AddComponent<EditorQuestion>();
        var size = new Vector2(620f, 230f);
        var panel = EditorUi.Panel(scene, "QuestionPanel", shade.Transform, new Vector2(0.5f, 0.5f), new Vector2(-size.X / 2f, -size.Y / 2f), size);
        question.text = EditorUi.Note(scene, "QuestionText", panel.Transform, Vector2.Zero, new Vector2(EditorUi.Margin + 8f, 26f), new Vector2(size.X - 2 * EditorUi.Margin - 16f, 100f), "", 22f);
        // Both captions start empty, as does the text: their labels are handed to the question
        // below, so that one panel can serve different questions.
        var yes = EditorUi.Button(scene, "ButtonQuestionYes", panel.Transform, Vector2.Zero, new Vector2(EditorUi.Margin + 20f, 150f), new Vector2(250f, 48f), "", question.ClicOnYes);
        var no = EditorUi.Button(scene, "ButtonQuestionNo", panel.Transform, new Vector2(1f, 0f), new Vector2(-EditorUi.Margin - 20f, 150f), new Vector2(250f, 48f), "", question.ClicOnNo);
        (question.yesCaption, question.noCaption) = (yes.GetComponentInChildren<Label>(), no.GetComponentInChildren<Label>());
        // Hidden last, once the panel is complete and its caption labels have been found; the
        // question stays out of sight until something activates this object.
        shade.SetActive(false);
        return question;
    }

    /// <summary>
    /// Anchored to the bottom edge, 6 above it. The pill starts 52 high and may reach 120.
    /// </summary>
    public static EditorStatus StatusLine(Scene scene, Transform canvas)
    {
        const float Height = 52f, TallestHeight = 120f;
        var line = UiBuilding.Element(scene, EditorStatus.ObjectName, canvas, new Vector2(0.5f, 1f), new Vector2(0f, -6f), new Vector2(820f, Height));
        // The pill lies over the view, so it is kept from catching presses meant for what is
        // behind it.
        UiBuilding.Panel(line, Color.White.WithAlpha(0.75f), EditorUi.Art.PanelBackground).RaycastTarget = false;
        var status = line.AddComponent<EditorStatus>();
        var text = UiBuilding.Fill(scene, "EditorStatusText", line.Transform);
        // The text stretches with the pill, less 40 in width and 20 in height: 32 is left for it
        // at the starting height and 100 at the tallest.
        text.GetComponent<RectTransform>()!.SizeDelta = new Vector2(-40f, -20f);
        status.label = text.AddComponent<Label>();
        (status.label.AutoSize, status.label.MaxFontSize, status.label.MinFontSize, status.label.Color) = (true, 16f, 12f, EditorUi.Ink);
        // The numbers in brackets repeat the shortcut keys of the tabs in TopBar; change them
        // together.
        status.hint = "Paint walls and ground; the start flag and the cup: Pieces (2); hazards: Elements (4); then Play hole.";
        var grow = line.AddComponent<GrowWithText>();
        (grow.label, grow.minHeight, grow.maxHeight, grow.leastSize) = (status.label, Height, TallestHeight, 14f);
        return status;
    }

    // A label between a button that lowers it and one that raises it.
    private static Label Stepper(Scene scene, Transform box, string name, float y, string down, Action onDown, string up, Action onUp)
    {
        // The name makes the object names, so "Par" gives ButtonParDown, ButtonParUp and ParValue.
        // Buttons and value together take 20 + 40 + 96 + 40 + 20 = 216, the least panel width at
        // which they don't overlap.
        EditorUi.Button(scene, "Button" + name + "Down", box, Vector2.Zero, new Vector2(20f, y), new Vector2(40f, 36f), down, onDown);
        EditorUi.Button(scene, "Button" + name + "Up", box, new Vector2(1f, 0f), new Vector2(-20f, y), new Vector2(40f, 36f), up, onUp);
        // Starts empty; the caller keeps the returned label so that the value can be written
        // later.
        return UiBuilding.Label(scene, name + "Value", box, new Vector2(0.5f, 0f), new Vector2(0f, y), new Vector2(96f, 36f), "", 24f, EditorUi.Ink);
    }
}
