namespace Minigolf.Online.Client;

/// <summary>
/// A report waiting to go to a games server: its own id (the server stores a report once under
/// it, however often it arrives), the server and path it goes to, what it is about (a later
/// report about the same replaces it, unless it says the same), and its JSON body.
/// </summary>
public sealed record OutboxEntry(string ReportId, string Server, string Path, string Subject, DateTimeOffset Queued, string Body);
