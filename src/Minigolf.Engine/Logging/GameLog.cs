namespace Minigolf.Engine.Logging;

/// <summary>
/// The platform log and error log: single lines without level or time stamp, written to
/// standard output and standard error, and kept in memory when captured (tests, dumps). A
/// line that quotes a control character shows it escaped, so it stays one line. Lines may come
/// from two threads while the game starts (the window opening beside the sound device and the first scene).
/// </summary>
public sealed class GameLog
{
    private readonly TextWriter? output;
    private readonly TextWriter? errors;
    private readonly List<string>? captured;
    private readonly Lock gate = new();

    public GameLog(TextWriter? output, TextWriter? errors, bool capture)
    {
        this.output = output;
        this.errors = errors;
        captured = capture ? new List<string>() : null;
    }

    /// <summary>Writes to the console and keeps nothing.</summary>
    public static GameLog Console() => new(System.Console.Out, System.Console.Error, capture: false);

    /// <summary>Keeps every line in memory and writes nothing: for tests.</summary>
    public static GameLog Captured() => new(null, null, capture: true);

    /// <summary>Every line written so far, errors included, in order; empty when not captured.</summary>
    public IReadOnlyList<string> Lines => captured ?? (IReadOnlyList<string>)Array.Empty<string>();

    public void Info(string line) => Write(output, line);

    public void Error(string line) => Write(errors, line);

    /// <summary>
    /// Runs the work with the log held: lines logged meanwhile, from any thread, are written once
    /// it is done. For work that takes standard error away for a while (see the sound device).
    /// </summary>
    public void WhileHeld(Action work)
    {
        lock (gate) work();
    }

    private void Write(TextWriter? writer, string line)
    {
        line = OneLine.Of(line);
        lock (gate)
        {
            writer?.WriteLine(line);
            captured?.Add(line);
        }
    }
}
