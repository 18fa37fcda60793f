using System.Numerics;
using Minigolf.Engine.Input;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.Common;
using Minigolf.Game.Editor;

namespace Minigolf.Game.Scenes;

/// <summary>
/// What frames the board: the top bar (main menu, the three tool tabs, undo and redo), the hole
/// panel on the right (par, strokes, check, play, the file) and the message line at the bottom.
/// </summary>
internal static class EditorBarsBuilder
{
    private static readonly Vector2 Wide = new(180f, 44f);

    public static GameObject TopBar(Scene scene, Transform canvas, EditorTools tools, EditorUndo undo, KeyShortcuts keys)
    {
        var bar = UiBuilding.Element(scene, "TopBar", canvas, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(1280f, 64f));
        UiBuilding.Panel(bar, Color.White.WithAlpha(0.9f), EditorUi.Art.PanelBackground);
        var runtime = scene.Runtime;
        var t = bar.Transform;
        EditorUi.Button(scene, "ButtonMainMenu", t, Vector2.Zero, new Vector2(10f, 10f), new Vector2(130f, 44f), "< Menu",
            () => runtime.Scenes.LoadScene(MainMenuSceneBuilder.SceneName));
        (string Caption, Action Click, Key Key)[] tabs =
        {
            ("Walls and ground (1)", tools.ClicOnTiles, Key.Digit1), ("Pieces (2)", tools.ClicOnPieces, Key.Digit2), ("Stamps (3)", tools.ClicOnStamps, Key.Digit3),
        };
        for (var i = 0; i < tabs.Length; i++)
            EditorUi.Option(scene, EditorTools.Tabs[i].Tab, t, Vector2.Zero, new Vector2(170f + i * 206f, 10f), new Vector2(198f, 44f), tabs[i].Caption, tabs[i].Click, keys, tabs[i].Key);
        EditorUi.Button(scene, "ButtonUndo", t, Vector2.Zero, new Vector2(812f, 10f), new Vector2(160f, 44f), "Undo (Ctrl+Z)", undo.ClicOnUndo, keys, Key.Z, control: true);
        EditorUi.Button(scene, "ButtonRedo", t, Vector2.Zero, new Vector2(980f, 10f), new Vector2(160f, 44f), "Redo (Ctrl+Y)", undo.ClicOnRedo, keys, Key.Y, control: true);
        tools.tabs = bar;
        return bar;
    }

    public static void HolePanel(Scene scene, Transform canvas, HoleSettings settings, EditorChecks checks, EditorFileBar files, KeyShortcuts keys, Vector2 at, Vector2 size)
    {
        var panel = EditorUi.Panel(scene, "PanelHole", canvas, new Vector2(1f, 0f), at, size);
        var box = panel.Transform;
        var top = new Vector2(0.5f, 0f);
        EditorUi.Title(scene, "TitleHole", box, 14f, "Your hole", size.X - 2 * EditorUi.Margin);
        settings.parLabel = Stepper(scene, box, "Par", 54f, settings.ClicOnParDown, settings.ClicOnParUp);
        settings.strokesLabel = Stepper(scene, box, "Strokes", 100f, settings.ClicOnStrokesDown, settings.ClicOnStrokesUp);
        checks.checkButton = EditorUi.Button(scene, "ButtonCheck", box, top, new Vector2(0f, 150f), Wide, "Check (K)", checks.ClicOnCheck, keys, Key.K);
        checks.resultLabel = EditorUi.Note(scene, "CheckResult", box, Vector2.Zero, new Vector2(EditorUi.Margin, 198f), new Vector2(size.X - 2 * EditorUi.Margin, 120f),
            "Check plays the hole like a perfect player: it finds the fewest strokes into the cup and suggests a par.", 18f);
        checks.suggestionButton = EditorUi.Button(scene, "ButtonUseSuggestion", box, top, new Vector2(0f, 320f), Wide, "Use par", checks.ClicOnUseSuggestion);
        EditorUi.Button(scene, "ButtonPlayHole", box, top, new Vector2(0f, 374f), Wide, "Play hole (H)", checks.ClicOnPlayHole, keys, Key.H)
            .GetComponent<Image>()!.Sprite = EditorUi.Art.ButtonAccent;

        files.fileLabel = UiBuilding.Label(scene, "FileName", box, top, new Vector2(0f, 426f), new Vector2(96f, 44f), "", 18f, EditorUi.Ink);
        EditorUi.Button(scene, "ButtonFilePrevious", box, Vector2.Zero, new Vector2(20f, 426f), new Vector2(40f, 44f), "<", files.ClicOnPreviousFile);
        EditorUi.Button(scene, "ButtonFileNext", box, new Vector2(1f, 0f), new Vector2(-20f, 426f), new Vector2(40f, 44f), ">", files.ClicOnNextFile);
        EditorUi.Button(scene, "ButtonSave", box, top, new Vector2(0f, 474f), Wide, "Save (Ctrl+S)", files.ClicOnSave, keys, Key.S, control: true);
        EditorUi.Button(scene, "ButtonLoad", box, top, new Vector2(0f, 522f), Wide, "Load (Ctrl+L)", files.ClicOnLoad, keys, Key.L, control: true);
        EditorUi.Button(scene, "ButtonNew", box, top, new Vector2(0f, 570f), Wide, "New hole (Ctrl+N)", files.ClicOnNew, keys, Key.N, control: true);
    }

    public static EditorStatus StatusLine(Scene scene, Transform canvas)
    {
        var line = UiBuilding.Element(scene, EditorStatus.ObjectName, canvas, new Vector2(0.5f, 1f), new Vector2(0f, -6f), new Vector2(820f, 40f));
        UiBuilding.Panel(line, Color.White.WithAlpha(0.75f), EditorUi.Art.PanelBackground).RaycastTarget = false;
        var status = line.AddComponent<EditorStatus>();
        status.label = UiBuilding.Label(scene, "EditorStatusText", line.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(790f, 34f),
            "", 20f, EditorUi.Ink);
        status.hint = "Paint walls and ground, put the start flag and the cup with Pieces (2), then Check or Play hole. Ctrl+Z undoes.";
        status.label.MinFontSize = 12f;
        return status;
    }

    // A label between a minus and a plus button.
    private static Label Stepper(Scene scene, Transform box, string name, float y, Action down, Action up)
    {
        EditorUi.Button(scene, "Button" + name + "Down", box, Vector2.Zero, new Vector2(20f, y), new Vector2(44f, 42f), "-", down);
        EditorUi.Button(scene, "Button" + name + "Up", box, new Vector2(1f, 0f), new Vector2(-20f, y), new Vector2(44f, 42f), "+", up);
        return UiBuilding.Label(scene, name + "Value", box, new Vector2(0.5f, 0f), new Vector2(0f, y), new Vector2(96f, 42f), "", 24f, EditorUi.Ink);
    }
}
