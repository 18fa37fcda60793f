using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;

namespace Minigolf.Game.Editor;

/// <summary>One button of a tile palette: the tile it stands for, which grid it paints and its code.</summary>
public sealed class ButtonTile : Component
{
    public enum tileType { wall = 0, ground = 1 }

    public Tile? tile;
    public tileType type;
    public int code;

    /// <summary>The button's press handler: hands its tile to the editor on "EditorManager".</summary>
    public void ClicOnTile() => Scene.Find(EditorTest.ObjectName)?.GetComponent<EditorTest>()?.ClicOnTile(tile, type, code);
}
