using System.Data.Common;
using Minigolf.Online.Protocol;

namespace Minigolf.Server.Storage;

/// <summary>What became of a report handed to the store.</summary>
internal enum ReportResult
{
    /// <summary>Taken for the first time.</summary>
    New,
    /// <summary>Its id was known with the same content: nothing is stored again, the status is the first one's.</summary>
    Repeated,
    /// <summary>Its id was known for another report, or another player's.</summary>
    Conflict,
    /// <summary>The queue of runs waiting to be checked is full.</summary>
    Busy,
}

internal sealed record ReportAnswer(ReportResult Result, SubmissionStatus? Status);

/// <summary>A run or round taken from the queue to be checked.</summary>
internal sealed record PendingJob(string ReportId, long PlayerId, string Kind, string Payload, long Attempts);

/// <summary>
/// Every report under its own id, whatever its kind, so that a report sent twice is stored once;
/// and the queue of runs waiting to be checked, kept in the database so that any server sharing
/// it may check them, also after a restart. A server claims a run for a while (its lease); a run
/// whose lease ran out, its server gone, goes to the next that asks.
/// </summary>
internal sealed class ReportStore(Database database)
{
    private readonly SqlDialect dialect = database.Dialect;

    /// <summary>
    /// Stores a report that is decided at once (an achievement, a shared hole) and, in the same
    /// transaction, what it changes; a repeated one changes nothing.
    /// </summary>
    public Task<ReportAnswer> Decide(long player, string id, string kind, string digest, long now, Func<DbConnection, DbTransaction, Task<long?>> apply) =>
        database.Transaction(async (c, t) =>
        {
            if (await Known(c, t, player, id, digest) is { } known) return known;
            await Insert(c, t, player, id, kind, digest, SubmissionStates.Accepted, now);
            var score = await apply(c, t);
            await c.Execute(t, "UPDATE reports SET decided_at = @n, score = @s WHERE id = @id", ("@n", now), ("@s", score), ("@id", id));
            return new ReportAnswer(ReportResult.New, new SubmissionStatus(id, SubmissionStates.Accepted, Score: score));
        });

    /// <summary>Puts a run or round in the queue, unless the queue holds <paramref name="capacity"/> already.</summary>
    public Task<ReportAnswer> Enqueue(long player, string id, string kind, string digest, string payload, long now, int capacity) =>
        database.Transaction(async (c, t) =>
        {
            if (await Known(c, t, player, id, digest) is { } known) return known;
            if (await c.Number(t, "SELECT COUNT(*) FROM pending") >= capacity) return new ReportAnswer(ReportResult.Busy, null);
            await Insert(c, t, player, id, kind, digest, SubmissionStates.Checking, now);
            await c.Execute(t, "INSERT INTO pending (report_id, player_id, kind, payload, queued_at, claimed_until, attempts) VALUES (@id, @p, @k, @x, @n, 0, 0)",
                ("@id", id), ("@p", player), ("@k", kind), ("@x", payload), ("@n", now));
            return new ReportAnswer(ReportResult.New, new SubmissionStatus(id, SubmissionStates.Checking));
        });

    /// <summary>The report's status, when it is the player's.</summary>
    public Task<SubmissionStatus?> Status(long player, string id) => database.Read(c =>
        c.Row(null, "SELECT state, reason, score FROM reports WHERE id = @id AND player_id = @p",
            r => new SubmissionStatus(id, r.GetString(0), r.Text(1), r.IsDBNull(2) ? null : r.Long(2)), ("@id", id), ("@p", player)));

    /// <summary>Takes the oldest run waiting and nobody's, for <paramref name="lease"/> milliseconds; null when there is none.</summary>
    public Task<PendingJob?> Claim(string worker, long now, long lease) => database.Transaction((c, t) =>
        c.Row(t, $"""
            UPDATE pending SET claimed_by = @w, claimed_until = @u, attempts = attempts + 1
            WHERE report_id = (SELECT report_id FROM pending WHERE claimed_until < @n ORDER BY queued_at LIMIT 1{dialect.SkipLocked})
            RETURNING report_id, player_id, kind, payload, attempts
            """,
            r => new PendingJob(r.GetString(0), r.Long(1), r.GetString(2), r.GetString(3), r.Long(4)),
            ("@w", worker), ("@u", now + lease), ("@n", now)));

    /// <summary>Whether some run waits that nobody holds.</summary>
    public async Task<bool> AnyWaiting(long now) =>
        await database.Read(c => c.Number(null, "SELECT COUNT(*) FROM pending WHERE claimed_until < @n", ("@n", now))) > 0;

    /// <summary>
    /// Settles a claimed run: takes it out of the queue, payload and all, stores its status and, in
    /// the same transaction, what an accepted run changes. False, with nothing changed, when the
    /// worker's lease had run out and another took the run over.
    /// </summary>
    public Task<bool> Settle(PendingJob job, string worker, SubmissionStatus status, long now, Func<DbConnection, DbTransaction, Task>? apply) =>
        database.Transaction(async (c, t) =>
        {
            if (await c.Execute(t, "DELETE FROM pending WHERE report_id = @id AND claimed_by = @w", ("@id", job.ReportId), ("@w", worker)) == 0) return false;
            await c.Execute(t, "UPDATE reports SET state = @s, reason = @r, score = @x, decided_at = @n WHERE id = @id",
                ("@s", status.State), ("@r", status.Reason), ("@x", status.Score), ("@n", now), ("@id", job.ReportId));
            if (apply != null) await apply(c, t);
            return true;
        });

    private static async Task<ReportAnswer?> Known(DbConnection c, DbTransaction t, long player, string id, string digest)
    {
        var row = await c.Row(t, "SELECT player_id, digest, state, reason, score FROM reports WHERE id = @id",
            r => new KnownReport(r.Long(0), r.GetString(1), new SubmissionStatus(id, r.GetString(2), r.Text(3), r.IsDBNull(4) ? null : r.Long(4))),
            ("@id", id));
        if (row == null) return null;
        return row.Player == player && row.Digest == digest
            ? new ReportAnswer(ReportResult.Repeated, row.Status)
            : new ReportAnswer(ReportResult.Conflict, null);
    }

    private sealed record KnownReport(long Player, string Digest, SubmissionStatus Status);

    private static Task<int> Insert(DbConnection c, DbTransaction t, long player, string id, string kind, string digest, string state, long now) =>
        c.Execute(t, "INSERT INTO reports (id, player_id, kind, digest, state, created_at) VALUES (@id, @p, @k, @d, @s, @n)",
            ("@id", id), ("@p", player), ("@k", kind), ("@d", digest), ("@s", state), ("@n", now));
}
