namespace Minigolf.Engine.Rendering;

/// <summary>Anything drawn in the world under the camera; lower sorting orders are drawn first.</summary>
public interface IWorldRenderer
{
    int SortingOrder { get; }
}
