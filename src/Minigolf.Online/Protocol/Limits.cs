namespace Minigolf.Online.Protocol;

/// <summary>How large what crosses the API may be: both sides hold every message to these.</summary>
public static class Limits
{
    /// <summary>A player's name: letters, digits, spaces and "-._", single spaces inside.</summary>
    public const int MinNameLength = 2, MaxNameLength = Game.Together.PlayerNames.ServiceMaxLength;

    /// <summary>A report's own id, made by the client: letters, digits, "-" and "_".</summary>
    public const int MinReportIdLength = 8, MaxReportIdLength = 64;

    /// <summary>One run's replay, in characters: a long run of a few dozen shots needs a few kilobytes.</summary>
    public const int MaxReplayLength = 32 * 1024;

    /// <summary>The most strokes a run may claim: the holes' allowances refill, but no run worth a board is this long.</summary>
    public const int MaxStrokes = 99;

    /// <summary>A shared hole: its title and its code (the editor's code of a hole).</summary>
    public const int MaxTitleLength = 40, MaxHoleCodeLength = Game.Course.HoleCode.MaxCode;

    /// <summary>A board page: the most entries from the top, and the most on each side of a player.</summary>
    public const int MaxTop = 50, MaxAround = 10;

    /// <summary>The most shared holes one list gives.</summary>
    public const int MaxHoleList = 50;

    /// <summary>The longest request body the server reads: a world's round of eighteen replays, and room to spare.</summary>
    public const long MaxBodyBytes = 18L * MaxReplayLength * 2;
}
