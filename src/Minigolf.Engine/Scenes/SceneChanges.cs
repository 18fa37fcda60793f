namespace Minigolf.Engine.Scenes;

/// <summary>
/// Counts the changes of a game's scenes that a frame draws differently. The structure counts
/// what takes part in drawing and in which order: objects and components coming and going,
/// switching on or off, moving in the hierarchy, sorting orders. The layout counts where UI
/// elements lie, and moves with the structure too. Draw lists and UI rects are kept from frame
/// to frame and worked out again only when their count has moved.
/// </summary>
public sealed class SceneChanges
{
    public long Structure { get; private set; }
    public long Layout { get; private set; }

    internal void StructureChanged()
    {
        Structure++;
        Layout++;
    }

    internal void LayoutChanged() => Layout++;
}
