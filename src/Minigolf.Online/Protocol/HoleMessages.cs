namespace Minigolf.Online.Protocol;

/// <summary>A hole the player made, shared by its code under a title.</summary>
public sealed record HoleUpload(string ReportId, string Title, string Code)
{
    public string? Problem() => Checks.First(Checks.ReportId(ReportId), Checks.Title(Title), Checks.HoleCode(Code));
}

/// <summary>A shared hole as the list shows it: what the server read from its code, and who shared it when.</summary>
public sealed record SharedHoleSummary(long Id, string Title, string Author, int World, int Par, DateTimeOffset SharedAt)
{
    public string? Problem() =>
        Id < 1 ? "a shared hole's id is a positive number"
        : Par < 1 || Par > Limits.MaxStrokes ? "a shared hole's par is out of range"
        : Checks.First(Checks.Title(Title), Checks.Name(Author));
}

/// <summary>The newest shared holes first; <see cref="Before"/> asks for the page after this one, null at the end.</summary>
public sealed record SharedHoleList(IReadOnlyList<SharedHoleSummary> Holes, long? Before = null)
{
    public string? Problem()
    {
        if (Holes == null) return "the answer lists no holes";
        if (Holes.Count > Limits.MaxHoleList) return "the list is longer than a page";
        foreach (var h in Holes)
        {
            if (h == null) return "a shared hole is missing";
            if (h.Problem() is { } p) return p;
        }
        return null;
    }
}

/// <summary>A shared hole whole: its summary and its code.</summary>
public sealed record SharedHole(SharedHoleSummary Summary, string Code)
{
    public string? Problem() => Summary == null ? "the answer names no hole" : Checks.First(Summary.Problem(), Checks.HoleCode(Code));
}
