using System.Numerics;

namespace Minigolf.Game.Editor;

/// <summary>One painted ground cell: its x and y, and the palette code of the tile painted there. Never changed once made.</summary>
public sealed class GroundTile
{
    public readonly Vector2 localPos;
    public readonly int code;

    public GroundTile(Vector2 localPos, int code)
    {
        this.localPos = localPos;
        this.code = code;
    }
}
