using System.Globalization;
using System.Numerics;
using System.Text;
using static Minigolf.Engine.Logging.OneLine;

namespace Minigolf.Game.Replays;

/// <summary>
/// The text form of a replay, one fact per line in a fixed order ('#' starts a comment):
/// <code>
/// minigolf-replay 1
/// made-by 0.7.0 (commit 57eb6fd23672)  the game version that recorded it
/// hole 1.7               a world hole's key, or rooms-SEED for a layout of rooms
/// course 5d41402abc4b2a76  the hole's fingerprint (world holes only)
/// seed 1                 the random seed of the run
/// physics 0.0133333      game seconds the physics still owed as the run began
/// part 0.25 2 0 ...      the state of each timed part of the hole, in the hole's order
/// shot 12 -240.5 120.25  ready frame, force x, force y
/// rest 3.5 -2.25         where the ball came to rest after it, or "cup"
/// strokes 2              strokes into the cup
/// </code>
/// Numbers are written so that they read back to the very same value. A line that breaks the
/// form throws a <see cref="GameContentException"/> naming the file and line.
/// </summary>
public static class ReplayFile
{
    public const string Header = "minigolf-replay";
    public const int FormatVersion = 1;
    public const string Extension = ".replay";

    /// <summary>The most shots a replay holds.</summary>
    public const int MaxShots = 200;

    /// <summary>The longest wait before a shot, in frames: ten minutes.</summary>
    public const int MaxReadyFrame = 60 * 60 * 10;

    /// <summary>The most timed parts, and numbers per part, a replay holds.</summary>
    public const int MaxParts = 100, MaxPartNumbers = 400;

    /// <summary>The longest replay text, in characters.</summary>
    public const int MaxLength = 1_000_000;

    public static string Write(Replay replay)
    {
        var text = new StringBuilder();
        text.Append(Header).Append(' ').Append(FormatVersion).Append('\n');
        text.Append("made-by ").Append(replay.MadeBy).Append('\n');
        text.Append("hole ").Append(replay.Hole).Append('\n');
        if (replay.Course != null) text.Append("course ").Append(replay.Course).Append('\n');
        text.Append("seed ").Append(Number(replay.Seed)).Append('\n');
        text.Append("physics ").Append(Number(replay.PhysicsOwed)).Append('\n');
        foreach (var part in replay.Parts)
        {
            text.Append("part");
            foreach (var n in part) text.Append(' ').Append(Number(n));
            text.Append('\n');
        }
        foreach (var shot in replay.Shots)
        {
            text.Append("shot ").Append(Number(shot.ReadyFrame)).Append(' ').Append(Number(shot.Force.X)).Append(' ').Append(Number(shot.Force.Y)).Append('\n');
            if (shot.Rest is { } rest) text.Append("rest ").Append(Number(rest.X)).Append(' ').Append(Number(rest.Y)).Append('\n');
            else text.Append("cup\n");
        }
        text.Append("strokes ").Append(Number(replay.Strokes)).Append('\n');
        return text.ToString();
    }

    public static Replay Load(string path)
    {
        string text;
        try
        {
            if (new FileInfo(path).Length > MaxLength * 4L) throw new GameContentException($"{path}:1: a replay is at most {MaxLength} characters long");
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new GameContentException($"{path}: cannot read the replay ({e.Message.ReplaceLineEndings(" ")})");
        }
        return Parse(text, path);
    }

    public static Replay Parse(string text, string fileName)
    {
        if (text.Length > MaxLength) throw new GameContentException($"{fileName}:1: a replay is at most {MaxLength} characters long");
        var lines = new Lines(text, fileName);
        var header = lines.Next("the replay's first line, \"minigolf-replay 1\"");
        if (header.Words.Length != 2 || header.Words[0] != Header)
            throw header.Error($"this is not a replay: the first line must be \"{Header} {FormatVersion}\"");
        if (header.Words[1] != FormatVersion.ToString(CultureInfo.InvariantCulture))
            throw header.Error($"replay format '{Excerpt(header.Words[1])}' is not known to this version of the game (it reads format {FormatVersion})");
        // The version says its commit too ("0.9.0 (commit 57eb6fd23672)"): the rest of the line.
        var madeBy = lines.ExpectRest("made-by");
        var holeLine = lines.Expect("hole", 1);
        var hole = holeLine.Words[1];
        if (!ReplayHoles.IsKnown(hole)) throw holeLine.Error($"'{Excerpt(hole)}' is no hole: a world hole's key (1.1 to 3.18) or rooms-SEED");
        string? course = null;
        if (lines.Peek("course"))
        {
            var line = lines.Expect("course", 1);
            course = line.Words[1];
            if (course.Length != HoleFingerprint.Length || !IsHex(course)) throw line.Error($"the course fingerprint must be {HoleFingerprint.Length} hexadecimal digits");
        }
        if (course == null && !ReplayHoles.IsRooms(hole, out _)) throw holeLine.Error("a world hole's replay needs the \"course\" line with the hole's fingerprint after it");
        var seed = lines.Expect("seed", 1).Int(1, int.MinValue, int.MaxValue);
        var physics = lines.Expect("physics", 1).Real(1, 0, 1);
        var parts = new List<IReadOnlyList<double>>();
        while (lines.Peek("part"))
        {
            var line = lines.Expect("part", 0);
            if (parts.Count == MaxParts) throw line.Error($"a replay holds at most {MaxParts} parts");
            if (line.Words.Length - 1 > MaxPartNumbers) throw line.Error($"a part holds at most {MaxPartNumbers} numbers");
            var numbers = new double[line.Words.Length - 1];
            for (var i = 0; i < numbers.Length; i++) numbers[i] = line.Real(i + 1, double.MinValue, double.MaxValue);
            parts.Add(numbers);
        }
        var shots = new List<ReplayShot>();
        while (lines.Peek("shot"))
        {
            var line = lines.Expect("shot", 3);
            if (shots.Count == MaxShots) throw line.Error($"a replay holds at most {MaxShots} shots");
            var frame = line.Int(1, 0, MaxReadyFrame);
            var force = new Vector2(line.Single(2), line.Single(3));
            Vector2? rest = null;
            if (lines.Peek("rest"))
            {
                var r = lines.Expect("rest", 2);
                rest = new Vector2(r.Single(1), r.Single(2));
            }
            else lines.Expect("cup", 0);
            shots.Add(new ReplayShot(frame, force, rest));
            if (rest == null) break;
        }
        var strokesLine = lines.Expect("strokes", 1);
        var strokes = strokesLine.Int(1, 1, MaxShots);
        // Every shot is a stroke: a replay cannot claim fewer, or more, than it plays.
        if (strokes != shots.Count) throw strokesLine.Error($"the replay plays {shots.Count} shot{(shots.Count == 1 ? "" : "s")}, so it takes {shots.Count} stroke{(shots.Count == 1 ? "" : "s")}, not {strokes}");
        lines.End();
        return new Replay
        {
            Hole = hole, MadeBy = madeBy, Course = course, Seed = seed, PhysicsOwed = physics,
            Parts = parts, Shots = shots, Strokes = strokes,
        };
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static string Number(float n) => n.ToString("R", CultureInfo.InvariantCulture);

    private static string Number(double n) => n.ToString("R", CultureInfo.InvariantCulture);

    private static bool IsHex(string s)
    {
        foreach (var c in s)
            if (!char.IsAsciiHexDigitLower(c) && !char.IsAsciiDigit(c)) return false;
        return true;
    }

    // The replay's lines with words, comments and blank lines left out.
    private sealed class Lines(string text, string fileName)
    {
        private readonly string[] all = text.Split('\n');
        private int index;
        private int lastNumber;

        private Line? Upcoming()
        {
            while (index < all.Length)
            {
                var raw = all[index];
                var hash = raw.IndexOf('#');
                var words = (hash >= 0 ? raw[..hash] : raw).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
                if (words.Length > 0) return new Line(words, fileName, index + 1);
                index++;
            }
            return null;
        }

        public bool Peek(string word) => Upcoming() is { } line && line.Words[0] == word;

        public Line Next(string what)
        {
            var line = Upcoming() ?? throw new GameContentException($"{fileName}:{Math.Max(1, lastNumber)}: the replay ends before {what}");
            index++;
            lastNumber = line.Number;
            return line;
        }

        public Line Expect(string word, int values)
        {
            var line = NextOf(word);
            if (line.Words.Length - 1 != values && values > 0) throw line.Error($"\"{word}\" needs {values} value{(values == 1 ? "" : "s")}");
            if (values == 0 && word != "part" && line.Words.Length > 1) throw line.Error($"\"{word}\" takes no value");
            return line;
        }

        private Line NextOf(string word)
        {
            var line = Next($"its \"{word}\" line");
            if (line.Words[0] != word) throw line.Error($"expected the \"{word}\" line here, not '{Excerpt(line.Words[0])}'");
            return line;
        }

        /// <summary>A line of the word and at least one value, its values as one text.</summary>
        public string ExpectRest(string word)
        {
            var line = NextOf(word);
            if (line.Words.Length < 2) throw line.Error($"\"{word}\" needs a value");
            return string.Join(' ', line.Words, 1, line.Words.Length - 1);
        }

        public void End()
        {
            if (Upcoming() is { } extra) throw extra.Error($"nothing may follow the \"strokes\" line, not '{Excerpt(extra.Words[0])}'");
        }
    }

    private sealed record Line(string[] Words, string File, int Number)
    {
        public GameContentException Error(string message) => new($"{File}:{Number}: {message}");

        public int Int(int at, int min, int max) =>
            int.TryParse(Words[at], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) && n >= min && n <= max
                ? n
                : throw Error($"'{Excerpt(Words[at])}' must be a whole number from {min} to {max}");

        public float Single(int at) =>
            float.TryParse(Words[at], NumberStyles.Float, CultureInfo.InvariantCulture, out var n) && float.IsFinite(n)
                ? n
                : throw Error($"'{Excerpt(Words[at])}' must be a finite number");

        public double Real(int at, double min, double max) =>
            double.TryParse(Words[at], NumberStyles.Float, CultureInfo.InvariantCulture, out var n) && double.IsFinite(n) && n >= min && n <= max
                ? n
                : throw Error($"'{Excerpt(Words[at])}' must be a finite number{(min > double.MinValue ? $" from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}" : "")}");
    }
}
