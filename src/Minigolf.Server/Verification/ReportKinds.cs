namespace Minigolf.Server.Verification;

/// <summary>The kinds of report the server stores, as the database names them.</summary>
internal static class ReportKinds
{
    public const string Achievement = "achievement";
    public const string Run = "run";
    public const string Round = "round";
    public const string Hole = "hole";
}
