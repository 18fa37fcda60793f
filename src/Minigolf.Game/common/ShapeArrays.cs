namespace Minigolf.Game.Common;

/// <summary>
/// The eleven arrays of shapes that walls and terrain pieces are chosen from. The digit counts
/// the filled orthogonal neighbours; for three the suffix names the open side, for two at a
/// corner the two filled sides. Declared in the order the components declare their fields.
/// </summary>
public enum ShapeArray
{
    Tab4,
    Tab3Bot,
    Tab3Left,
    Tab3Right,
    Tab3Top,
    Tab2BotLeft,
    Tab2BotRight,
    Tab2TopRight,
    Tab2TopLeft,
    Tab2,
    Tab1,
}

/// <summary>The eleven arrays of something, as a component holds them in its own fields.</summary>
public static class ShapeArrays
{
    /// <summary>The one of the arrays that a shape array names; the arrays come in the order of <see cref="ShapeArray"/>.</summary>
    public static T[] Pick<T>(ShapeArray array, T[] tab4, T[] tab3Bot, T[] tab3Left, T[] tab3Right, T[] tab3Top,
        T[] tab2BotLeft, T[] tab2BotRight, T[] tab2TopRight, T[] tab2TopLeft, T[] tab2, T[] tab1) => array switch
    {
        ShapeArray.Tab4 => tab4,
        ShapeArray.Tab3Bot => tab3Bot,
        ShapeArray.Tab3Left => tab3Left,
        ShapeArray.Tab3Right => tab3Right,
        ShapeArray.Tab3Top => tab3Top,
        ShapeArray.Tab2BotLeft => tab2BotLeft,
        ShapeArray.Tab2BotRight => tab2BotRight,
        ShapeArray.Tab2TopRight => tab2TopRight,
        ShapeArray.Tab2TopLeft => tab2TopLeft,
        ShapeArray.Tab2 => tab2,
        _ => tab1,
    };
}

/// <summary>One entry of one of the arrays.</summary>
public readonly record struct ShapeChoice(ShapeArray Array, int Index);

/// <summary>
/// The entries of the eleven arrays numbered one after the other: the codes of the wall palette,
/// 0 to 45, in the palette's order (tab1, tab2, the corners, the three-sided ones, tab4).
/// </summary>
public static class ShapeCodes
{
    public const int Count = 46;

    /// <summary>The arrays in palette order.</summary>
    public static readonly ShapeArray[] PaletteOrder =
    {
        ShapeArray.Tab1, ShapeArray.Tab2, ShapeArray.Tab2BotLeft, ShapeArray.Tab2BotRight, ShapeArray.Tab2TopLeft,
        ShapeArray.Tab2TopRight, ShapeArray.Tab3Bot, ShapeArray.Tab3Left, ShapeArray.Tab3Right, ShapeArray.Tab3Top, ShapeArray.Tab4,
    };

    private static readonly int[] firstCode = FirstCodes();

    /// <summary>How many entries the choice rules use in an array.</summary>
    public static int Size(ShapeArray array) => array switch
    {
        ShapeArray.Tab4 => 16,
        ShapeArray.Tab3Bot or ShapeArray.Tab3Left or ShapeArray.Tab3Right or ShapeArray.Tab3Top or ShapeArray.Tab1 => 4,
        _ => 2,
    };

    public static int Code(ShapeChoice choice) => firstCode[(int)choice.Array] + choice.Index;

    public static ShapeChoice Choice(int code)
    {
        if ((uint)code >= Count) throw new ArgumentOutOfRangeException(nameof(code), $"a shape code runs from 0 to {Count - 1}, not {code}");
        foreach (var array in PaletteOrder)
        {
            var first = firstCode[(int)array];
            if (code < first + Size(array)) return new ShapeChoice(array, code - first);
        }
        throw new InvalidOperationException("the palette order misses an array");
    }

    private static int[] FirstCodes()
    {
        var first = new int[PaletteOrder.Length];
        var code = 0;
        foreach (var array in PaletteOrder)
        {
            first[(int)array] = code;
            code += Size(array);
        }
        return first;
    }
}
