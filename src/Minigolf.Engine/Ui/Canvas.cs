using Minigolf.Engine.Scenes;

namespace Minigolf.Engine.Ui;

/// <summary>The root of a UI tree, laid out on the 1280×720 reference view and drawn over the world.</summary>
public sealed class Canvas : Component
{
    /// <summary>Canvases draw in ascending order; higher ones are on top and hit first.</summary>
    public int SortOrder
    {
        get => sortOrder;
        set => SetSortingOrder(ref sortOrder, value);
    }

    private int sortOrder;
}
