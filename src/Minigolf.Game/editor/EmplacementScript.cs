using System.Numerics;
using System.Text;
using Minigolf.Engine.Input;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.Common;

namespace Minigolf.Game.Editor;

/// <summary>
/// The piece placement editor on "GridPlacement", whose children are the placement slots:
/// dragging paints terrain pieces shaped after their painted neighbours, erases pieces, or opens
/// the piece panel for a slot; play puts the ball on the start flag to try the course. Presses on
/// the interface do not reach the slots beneath it, and play waits for a start flag. The pieces
/// are the design's; a slot's children draw its piece.
/// </summary>
public sealed class EmplacementScript : Component
{
    public const string ObjectName = "GridPlacement";
    public const string FlagName = DesignCatalog.FlagTemplate + GameObject.CloneSuffix;
    public const string BallName = DesignCatalog.BallTemplate + GameObject.CloneSuffix;
    public const string TerrainError = "Erreur d'instanciation de terrain : ";

    /// <summary>The mode buttons' colours: white while their mode is off, green while it is on.</summary>
    public static readonly Color Off = new(1f, 1f, 1f, 1f), On = new(0f, 1f, 0f, 1f);

    public enum mode { creation = 0, erase = 1, edit = 2, items = 3, play = 4 }

    public PlacementScript? ps;
    public mode modeSelected;
    public GameObject? ball;
    public List<GameObject> listEmplacements = new();
    public int layermaskEmplacements;
    public GameObject?[] tab4 = new GameObject?[16];
    public GameObject?[] tab3Bot = new GameObject?[4];
    public GameObject?[] tab3Left = new GameObject?[4];
    public GameObject?[] tab3Right = new GameObject?[4];
    public GameObject?[] tab3Top = new GameObject?[4];
    public GameObject?[] tab2BotLeft = new GameObject?[2];
    public GameObject?[] tab2BotRight = new GameObject?[2];
    public GameObject?[] tab2TopRight = new GameObject?[2];
    public GameObject?[] tab2TopLeft = new GameObject?[2];
    public GameObject?[] tab2 = new GameObject?[2];
    public GameObject?[] tab1 = new GameObject?[4];
    public GameObject? lastEmplacement;

    /// <summary>The design whose pieces are painted.</summary>
    public HoleDesign? design;

    /// <summary>The tool's own controls, where its mode buttons are looked up by name.</summary>
    public GameObject? controls;

    // A press that goes down on the interface is the interface's: it acts on no slot until it is let go.
    private bool pressOnInterface;
    private Vector2 lastPointer;

    protected override void Start() => ps = Scene.Find(PlacementScript.ObjectName)?.GetComponent<PlacementScript>();

    /// <summary>The array of piece templates that stands for one of the eleven neighbour situations.</summary>
    public GameObject?[] Pieces(ShapeArray array) =>
        ShapeArrays.Pick(array, tab4, tab3Bot, tab3Left, tab3Right, tab3Top, tab2BotLeft, tab2BotRight, tab2TopRight, tab2TopLeft, tab2, tab1);

    /// <summary>The terrain piece template of a shape code; null where the entry is left empty.</summary>
    public GameObject? PieceTemplate(int code)
    {
        var choice = ShapeCodes.Choice(code);
        return Pieces(choice.Array)[choice.Index];
    }

    /// <summary>The board cell of a slot.</summary>
    public static Cell CellOf(GameObject slot) => new(Rounding.ToInt(slot.Transform.Position.X), Rounding.ToInt(slot.Transform.Position.Y), 0);

    protected override void Update()
    {
        var input = Runtime.Input;
        if (Scene.MainCamera is not { } camera) return;
        var p = camera.ScreenToWorldPoint(new Vector3(input.PointerPosition, 0f));
        var world = new Vector2(p.X, p.Y);
        if (input.GetButtonDown(PointerButton.Primary))
        {
            pressOnInterface = UiEvents.IsPointerOverUi(Scene, input.PointerPosition);
            lastPointer = world;
        }
        if (input.GetButton(PointerButton.Primary) && !pressOnInterface && !UiEvents.IsPointerOverUi(Scene, input.PointerPosition))
        {
            // A quick drag paints and erases every slot on its way, not only those it was seen on.
            if (modeSelected is mode.creation or mode.erase)
                foreach (var cell in StrokeCells.Between(lastPointer, world)) ActAt(new Vector2(cell.X, cell.Y));
            ActAt(world);
        }
        lastPointer = world;
        if (input.GetButtonUp(PointerButton.Primary) && modeSelected == mode.creation)
        {
            listEmplacements.Clear();
            lastEmplacement = null;
        }
    }

    private void ActAt(Vector2 p)
    {
        var slot = Scene.Physics.OverlapPoint(p, layermaskEmplacements)?.GameObject;
        if (slot == null) return;
        switch (modeSelected)
        {
            case mode.creation when slot != lastEmplacement:
                Paint(slot);
                break;
            case mode.erase when design!.PieceAt(CellOf(slot)) != null:
                design.SetPiece(CellOf(slot), null);
                break;
            case mode.items when Scene.Find(PlacementScript.PanelName) == null:
                var placement = Scene.Find(PlacementScript.ObjectName)?.GetComponent<PlacementScript>();
                placement?.ShowPanelObjects();
                if (ps != null) ps.emplacementSelected = slot;
                break;
        }
    }

    // The slot gets its piece, and the slot painted just before is rebuilt with it as a neighbour.
    private void Paint(GameObject slot)
    {
        var cell = CellOf(slot);
        if (design!.PieceAt(cell) != null) design.SetPiece(cell, null);
        if (!listEmplacements.Contains(slot)) listEmplacements.Add(slot);
        SwitchPieceTerrain(cell);
        if (lastEmplacement != null && design.PieceAt(CellOf(lastEmplacement)) != null)
        {
            var last = CellOf(lastEmplacement);
            design.SetPiece(last, null);
            SwitchPieceTerrain(last);
        }
        lastEmplacement = slot;
    }

    /// <summary>Empties an object of its children: they are destroyed at the end of the frame, but it counts none from now on.</summary>
    public static void DestroyChildren(GameObject t)
    {
        var children = t.Transform;
        for (var i = children.ChildCount - 1; i >= 0; i--) t.Scene?.Destroy(children.GetChild(i).GameObject);
        children.DetachChildren();
    }

    /// <summary>Gives a cell the terrain piece that fits the pieces around it (the gem counts as one), or logs the neighbourhood when its entry is empty.</summary>
    private void SwitchPieceTerrain(Cell cell)
    {
        var painted = NeighbourCells.Around(new DesignPieces(design!), cell.X, cell.Y);
        var choice = NeighbourShapes.Terrain(painted);
        if (Pieces(choice.Array)[choice.Index] == null)
        {
            Runtime.Log.Error(TerrainError + FlagsText(painted));
            return;
        }
        design!.SetPiece(cell, ShapeCodes.Code(choice));
    }

    private readonly struct DesignPieces(HoleDesign design) : ICellTest
    {
        public bool IsFilled(int x, int y) => design.PieceAt(new Cell(x, y, 0)) != null;
    }

    private static string FlagsText(Neighbours painted)
    {
        var text = new StringBuilder();
        for (var i = 0; i < NeighbourCells.Offsets.Length; i++) text.Append(painted.Has((Neighbours)(1 << i)));
        return text.ToString();
    }

    public void EraseButton() => Toggle(mode.erase, ObjectNames.EraseButton);

    public void ItemsButton() => Toggle(mode.items, ObjectNames.ItemsButton);

    public void PlayButton()
    {
        if (modeSelected == mode.play) LeavePlay();
        else EnterPlay();
    }

    /// <summary>Bindable: opens the piece panel for the controller's own object.</summary>
    public void ClicOnPlacementScript()
    {
        ps?.ShowPanelObjects();
        if (ps != null) ps.emplacementSelected = GameObject;
    }

    private void Toggle(mode toggled, string button)
    {
        var on = modeSelected != toggled;
        modeSelected = on ? toggled : mode.creation;
        EditorControls.SetColour(Scene, controls, button, on ? On : Off);
    }

    private void EnterPlay()
    {
        var flag = Scene.Find(FlagName);
        if (flag == null || design!.Start == null)
        {
            EditorStatus.Show(Scene, "The ball starts at the start flag: place one first with Items (I), then try again.");
            return;
        }
        modeSelected = mode.play;
        ForEachSlot(slot =>
        {
            if (slot.Transform.ChildCount > 0) SetColliderEnabled(slot, false);
            else slot.SetActive(false);
        });
        Scene.Instantiate(ball!, flag.Transform.Position, 0f);
        SetShown(flag, false);
        EditorControls.SetColour(Scene, controls, ObjectNames.TryBallButton, On);
    }

    private void LeavePlay()
    {
        modeSelected = mode.creation;
        EditorControls.SetColour(Scene, controls, ObjectNames.TryBallButton, Off);
        ForEachSlot(slot =>
        {
            if (slot.Transform.ChildCount > 0) SetColliderEnabled(slot, true);
            else slot.SetActive(true);
        });
        var flag = Scene.Find(FlagName);
        if (flag != null) SetShown(flag, true);
        var copy = Scene.Find(BallName);
        if (copy != null) Scene.Destroy(copy);
    }

    private void ForEachSlot(Action<GameObject> act)
    {
        var slots = Transform;
        for (var i = 0; i < slots.ChildCount; i++) act(slots.GetChild(i).GameObject);
    }

    private static void SetColliderEnabled(GameObject slot, bool enabled)
    {
        var box = slot.GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = enabled;
    }

    private static void SetShown(GameObject go, bool shown)
    {
        var sprite = go.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.Enabled = shown;
    }
}
