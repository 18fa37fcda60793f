namespace Minigolf.Game.Checker;

/// <summary>
/// Judges whether a line is within a human hand: every stroke of it still earns its result with
/// the aim, the pull and (where time matters) the moment a little off (<see cref="HandSlips"/>).
/// A slip earns the result when the rest of the line, played as it stands, still reaches the goal
/// with the strokes it has left; or when the player, seeing where the ball went, lines the rest
/// up again and reaches it, with a recovering stroke that bears every slip itself (its own slips
/// then finished by the rest played on, or lined up once more).
/// </summary>
/// <remarks>
/// Lining a stroke up again is what a player does: the last stroke turned as much as the way from
/// the ball to its target turned, an earlier one turned and pulled towards where the line meant
/// it to leave the ball, give or take a few degrees and a little pull, and where time matters
/// also taken at the moment the line meant, or for the last stroke after one of the search's
/// waits; of those, the one that leaves the ball nearest to where the line meant it goes on.
/// </remarks>
public sealed class SteadyJudge(ShotSearch search, SearchGoal goal, LabPool labs, CheckerOptions options)
{
    /// <summary>Plays the line from a fresh start; true when its last shot reaches the goal, with the state before each of its shots.</summary>
    public bool Replays(IReadOnlyList<Shot> line, out List<HoleState> before)
    {
        var run = PlayLine(null, line);
        before = run.Before;
        return run.Finish is { } finish && before.Count == line.Count && goal.IsReachedBy(finish);
    }

    /// <summary>Shots played one after another: the state before each shot played, and where the last one left the ball, or how it finished the hole.</summary>
    private sealed record Run(List<HoleState> Before, HoleState? After, ShotOutcome? Finish);

    /// <summary>Plays shots from a state, or from a fresh start, until they are played or the hole is finished.</summary>
    private Run PlayLine(HoleState? from, IReadOnlyList<Shot> shots)
    {
        var lab = labs.Rent(search.Hole);
        try
        {
            HoleState state;
            if (from == null)
            {
                lab.Restart();
                state = HoleState.Start(lab);
            }
            else
            {
                from.Reach(lab, search.Still);
                state = from;
            }
            var before = new List<HoleState>(shots.Count);
            foreach (var shot in shots)
            {
                before.Add(state);
                var outcome = lab.Shoot(shot);
                if (outcome.Finished) return new Run(before, null, outcome);
                state = state.Then(shot, outcome);
            }
            return new Run(before, state, null);
        }
        finally { labs.Return(lab, search.Hole); }
    }

    /// <summary>
    /// The line's last stroke bears every slip: the quick test, as nothing after it can make up
    /// for a slip, and a line that is luck mostly fails it.
    /// </summary>
    public bool LastStrokeBears(IReadOnlyList<Shot> line, List<HoleState> before)
    {
        var last = line.Count - 1;
        while (last >= 0 && !line[last].IsStroke) last--;
        return last < 0 || Bears(new Plan(line, before, last), HandSlips.Grid(line[last], options, search.Timed));
    }

    public bool IsSteady(IReadOnlyList<Shot> line, List<HoleState> before, out int unsteady)
    {
        for (unsteady = line.Count - 1; unsteady >= 0; unsteady--)
            if (line[unsteady].IsStroke && !Bears(new Plan(line, before, unsteady), HandSlips.Grid(line[unsteady], options, search.Timed))) return false;
        return true;
    }

    /// <summary>
    /// The widest slips each stroke of a line that replays bears, aim, pull and time each on its
    /// own. Of a steady line the grid's bounds are known to hold, and only wider slips are tried.
    /// </summary>
    public List<StrokeTolerance> Tolerances(IReadOnlyList<Shot> line, List<HoleState> before, bool steady)
    {
        var tolerances = new List<StrokeTolerance>();
        for (var i = 0; i < line.Count; i++)
        {
            if (!line[i].IsStroke) continue;
            var plan = new Plan(line, before, i);
            float Widest(IReadOnlyList<float> levels, float known, Func<float, List<Shot>> slips)
            {
                var widest = steady ? known : 0f;
                foreach (var level in levels)
                {
                    if (level <= widest) continue;
                    if (!Bears(plan, slips(level))) break;
                    widest = level;
                }
                return widest;
            }
            var shot = line[i];
            var aim = Widest(options.AimLevels, options.AimSlip, a => HandSlips.Either(shot, a, 0f, 0f));
            var pull = Widest(options.PullLevels, options.PullSlip, p => HandSlips.Either(shot, 0f, p, 0f));
            float? time = search.Timed ? Widest(options.TimeLevels, options.TimeSlip, t => HandSlips.Either(shot, 0f, 0f, t)) : null;
            tolerances.Add(new StrokeTolerance(aim, pull, time));
        }
        return tolerances;
    }

    /// <summary>
    /// What is left of a line from one of its shots on: the shots, and the states the line meant
    /// the ball to be in before each of them.
    /// </summary>
    private sealed record Plan(IReadOnlyList<Shot> Line, IReadOnlyList<HoleState> Before, int From)
    {
        public Shot First => Line[From];

        public HoleState Meant => Before[From];

        public int Count => Line.Count - From;

        public bool LastStroke
        {
            get
            {
                for (var i = From + 1; i < Line.Count; i++)
                    if (Line[i].IsStroke) return false;
                return true;
            }
        }

        /// <summary>The plan from the next shot on.</summary>
        public Plan Next => this with { From = From + 1 };

        public IReadOnlyList<Shot> Shots()
        {
            var shots = new Shot[Count];
            for (var i = 0; i < shots.Length; i++) shots[i] = Line[From + i];
            return shots;
        }
    }

    /// <summary>Whether each slip of the plan's first stroke, from where the line meant it, earns the result.</summary>
    private bool Bears(Plan plan, List<Shot> slips)
    {
        var plays = PlayOn(plan.Meant, slips, plan.Next);
        foreach (var play in plays)
            if (play.Verdict == Verdict.Fails) return false;
        foreach (var play in plays)
            if (play.Verdict == Verdict.Replan && !Recovers(play.After!, plan.Next)) return false;
        return true;
    }

    private enum Verdict { Earns, Fails, Replan }

    private readonly record struct Play(Verdict Verdict, HoleState? After);

    /// <summary>Each of the shots from the state, then the plan played on as it stands; a finish that misses the goal fails.</summary>
    private Play[] PlayOn(HoleState from, IReadOnlyList<Shot> shots, Plan then)
    {
        var plays = new Play[shots.Count];
        Parallel.For(0, shots.Count, options.Threads,
            () => labs.Rent(search.Hole),
            (i, loop, lab) =>
            {
                plays[i] = PlayOn(lab, from, shots[i], then);
                if (plays[i].Verdict == Verdict.Fails) loop.Stop();
                return lab;
            },
            lab => labs.Return(lab, search.Hole));
        return plays;
    }

    private Play PlayOn(IShotLab lab, HoleState from, Shot shot, Plan then)
    {
        from.Reach(lab, search.Still);
        var outcome = lab.Shoot(shot);
        if (outcome.Finished) return new Play(goal.IsReachedBy(outcome) ? Verdict.Earns : Verdict.Fails, null);
        var after = from.Then(shot, outcome);
        for (var i = then.From; i < then.Line.Count; i++)
        {
            var o = lab.Shoot(then.Line[i]);
            if (o.Finished) return new Play(goal.IsReachedBy(o) ? Verdict.Earns : Verdict.Fails, null);
        }
        // With no stroke left there is nothing to line up again.
        return new Play(then.Count > 0 && Shot.Strokes(then.Shots()) > 0 ? Verdict.Replan : Verdict.Fails, after);
    }

    /// <summary>A recovering line from where a slip left the ball, whose first stroke bears every slip of the grid.</summary>
    private bool Recovers(HoleState after, Plan plan)
    {
        var tried = 0;
        foreach (var recovery in Replans(after, plan))
        {
            if (RecoveryHolds(after, recovery, plan)) return true;
            if (++tried >= options.RecoveriesTried) break;
        }
        return false;
    }

    // The recovering stroke's slips: each finished by the recovery played on, or by the plan lined up once more.
    private bool RecoveryHolds(HoleState after, IReadOnlyList<Shot> recovery, Plan plan)
    {
        var first = 0;
        while (first < recovery.Count && !recovery[first].IsStroke) first++;
        // A recovery that only waits for the cup to come has no stroke a hand could slip on.
        if (first == recovery.Count) return true;
        var lead = new Shot[first];
        for (var i = 0; i < first; i++) lead[i] = recovery[i];
        var then = new Plan(recovery, [], first + 1);
        var slips = HandSlips.Grid(recovery[first], options, search.Timed);
        var start = lead.Length == 0 ? after : PlayLine(after, lead).After;
        if (start == null) return false;
        var plays = PlayOn(start, slips, then);
        foreach (var play in plays)
            if (play.Verdict == Verdict.Fails) return false;
        var rest = Skip(plan, first + 1);
        foreach (var play in plays)
        {
            if (play.Verdict != Verdict.Replan) continue;
            using var any = Replans(play.After!, rest).GetEnumerator();
            if (!any.MoveNext()) return false;
        }
        return true;
    }

    // The plan with so many of its shots taken.
    private static Plan Skip(Plan plan, int shots) => plan with { From = Math.Min(plan.From + shots, plan.Line.Count) };

    /// <summary>
    /// The lines from a state that reach the goal with the plan's strokes, as a player lines each
    /// stroke up again: the likeliest first, found as they are asked for.
    /// </summary>
    private IEnumerable<IReadOnlyList<Shot>> Replans(HoleState from, Plan plan)
    {
        var lead = new List<Shot>();
        while (plan.Count > 0 && !plan.First.IsStroke)
        {
            lead.Add(plan.First);
            plan = plan.Next;
        }
        if (plan.Count == 0)
        {
            // Only waiting is left: the cup must come to the ball.
            if (lead.Count > 0 && Reaches(from, lead)) yield return lead;
            yield break;
        }
        var candidates = LinedUp(from, plan);
        var plays = PlayEach(from, lead, candidates);
        var start = lead.Count == 0 ? from : PlayLine(from, lead).After;
        if (start == null) yield break;
        var next = plan.Next;
        var waitsAfter = plan.LastStroke ? next.Shots() : [];
        for (var c = 0; c < candidates.Count; c++)
            if (plays[c].Finished && goal.IsReachedBy(plays[c])) yield return [.. lead, candidates[c]];
        if (plan.LastStroke)
        {
            if (waitsAfter.Count > 0)
                for (var c = 0; c < candidates.Count; c++)
                    if (!plays[c].Finished && Reaches(start.Then(candidates[c], plays[c]), waitsAfter)) yield return [.. lead, candidates[c], .. waitsAfter];
            if (!search.Timed) yield break;
            // Where things move, a player who finds the way shut waits for it to open.
            var later = Retimed(from, plan, candidates);
            var laterPlays = PlayEach(from, lead, later);
            for (var c = 0; c < later.Count; c++)
                if (laterPlays[c].Finished && goal.IsReachedBy(laterPlays[c])) yield return [.. lead, later[c]];
            yield break;
        }
        // The ones that leave the ball nearest to where the line meant it to be go on.
        var meant = next.Meant.At.Position;
        var order = new List<int>();
        for (var c = 0; c < candidates.Count; c++)
            if (!plays[c].Finished) order.Add(c);
        order.Sort((a, b) =>
        {
            var da = System.Numerics.Vector2.DistanceSquared(plays[a].Position, meant);
            var db = System.Numerics.Vector2.DistanceSquared(plays[b].Position, meant);
            return da != db ? da.CompareTo(db) : a.CompareTo(b);
        });
        for (var k = 0; k < order.Count && k < options.ReplanBranches; k++)
        {
            var c = order[k];
            foreach (var rest in Replans(start.Then(candidates[c], plays[c]), next)) yield return [.. lead, candidates[c], .. rest];
        }
    }

    // Each shot played from the state, after the waits that lead to it.
    private ShotOutcome[] PlayEach(HoleState from, IReadOnlyList<Shot> lead, IReadOnlyList<Shot> shots)
    {
        var plays = new ShotOutcome[shots.Count];
        Parallel.For(0, shots.Count, options.Threads,
            () => labs.Rent(search.Hole),
            (c, _, lab) =>
            {
                from.Reach(lab, search.Still);
                foreach (var wait in lead) lab.Shoot(wait);
                plays[c] = lab.Shoot(shots[c]);
                return lab;
            },
            lab => labs.Return(lab, search.Hole));
        return plays;
    }

    /// <summary>The last stroke lined up again and taken after each of the search's waits, but those already tried.</summary>
    private List<Shot> Retimed(HoleState from, Plan plan, IReadOnlyList<Shot> tried)
    {
        var aim = plan.First with { AngleDegrees = plan.First.AngleDegrees + TurnOfTheWay(plan.Meant.At, from.At) };
        var shots = new List<Shot>();
        var seen = new HashSet<Shot>(tried);
        foreach (var wait in (IEnumerable<float>)[options.ShortestTimedWait, .. options.Waits])
            foreach (var turn in options.RetimedTurns)
            {
                var shot = HandSlips.Slip(aim with { Wait = wait }, turn, 0f, 0f);
                if (seen.Add(shot)) shots.Add(shot);
            }
        return shots;
    }

    /// <summary>
    /// The plan's first stroke lined up again from a state, give or take a little: the last
    /// stroke turned as the way to its target (the cup, or the gem) turned; an earlier one turned
    /// towards where the line meant it to leave the ball, and also pulled as much longer or
    /// shorter as the way there grew or shrank.
    /// </summary>
    private List<Shot> LinedUp(HoleState from, Plan plan)
    {
        var aims = new List<Shot>();
        if (plan.LastStroke) aims.Add(plan.First with { AngleDegrees = plan.First.AngleDegrees + TurnOfTheWay(plan.Meant.At, from.At) });
        else
        {
            var target = plan.Next.Meant.At.Position;
            var meant = target - plan.Meant.At.Position;
            var now = target - from.At.Position;
            var turned = plan.First with { AngleDegrees = plan.First.AngleDegrees + Degrees(meant, now) };
            aims.Add(turned);
            if (meant.Length() > 0.05f) aims.Add(turned with { Pull = MathF.Min(turned.Pull * now.Length() / meant.Length(), Shot.FullPull) });
        }
        // Where time matters the player also waits for the moment the line meant, if the ball came to rest soon enough for it.
        if (search.Timed)
        {
            var wait = plan.First.Wait + plan.Meant.At.Time - from.At.Time;
            if (wait >= options.ShortestTimedWait && MathF.Abs(wait - plan.First.Wait) >= options.TimeStep)
                for (var i = aims.Count - 1; i >= 0; i--) aims.Add(aims[i] with { Wait = wait });
        }
        var shots = new List<Shot>();
        var seen = new HashSet<Shot>();
        foreach (var aim in aims)
            foreach (var turn in options.RecoveryTurns)
                foreach (var pull in options.RecoveryPulls)
                {
                    var shot = HandSlips.Slip(aim, turn, pull, 0f);
                    if (shot.Pull > 0f && seen.Add(shot)) shots.Add(shot);
                }
        return shots;
    }

    /// <summary>By how many degrees the way from the ball to its next target turns between two resting places.</summary>
    private float TurnOfTheWay(ShotOutcome meant, ShotOutcome at) =>
        Degrees(goal.AimPoint(meant) - meant.Position, goal.AimPoint(at) - at.Position);

    // The turn from one direction to another, in degrees; none when either has no length.
    private static float Degrees(System.Numerics.Vector2 a, System.Numerics.Vector2 b)
    {
        if (a.LengthSquared() < 1e-6f || b.LengthSquared() < 1e-6f) return 0f;
        return (MathF.Atan2(b.Y, b.X) - MathF.Atan2(a.Y, a.X)) * 180f / MathF.PI;
    }

    // Whether the shots from the state reach the goal.
    private bool Reaches(HoleState from, IReadOnlyList<Shot> shots) => PlayLine(from, shots).Finish is { } finish && goal.IsReachedBy(finish);
}
