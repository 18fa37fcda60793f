using System.Security.Cryptography;
using System.Text;
using Minigolf.Game.Course;

namespace Minigolf.Game.Replays;

/// <summary>
/// A short fingerprint of a hole as a course file gives it: the first 16 hexadecimal digits of
/// the SHA-256 of the hole written out alone, in its world, without its par. Anything that
/// changes how the hole plays (a tile, an element, the stroke allowance) changes it; a new par,
/// which only names the result, does not.
/// </summary>
public static class HoleFingerprint
{
    public const int Length = 16;

    public static string Of(int world, HoleLayout hole)
    {
        var parless = new HoleLayout(hole.Number, 0, hole.MaxStroke, hole.Tiles, hole.Start, hole.Cup, hole.Elements, hole.Line);
        var text = CourseWriter.Write(new CourseFile("", world, "", [parless]));
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..Length];
    }
}
