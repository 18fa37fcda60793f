using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;

namespace Minigolf.Game.Editor;

/// <summary>Marks the slot the piece panel will act on, while the panel is open.</summary>
public sealed class SelectedSlotMark : Component
{
    public PlacementScript? panel;
    private SpriteRenderer? mark;

    protected override void Start() => mark = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        var slot = panel?.emplacementSelected;
        var open = slot != null && panel!.panelObjects is { ActiveInHierarchy: true };
        if (mark != null) mark.Enabled = open;
        if (open) Transform.Position = slot!.Transform.Position;
    }
}
