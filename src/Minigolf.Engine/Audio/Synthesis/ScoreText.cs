namespace Minigolf.Engine.Audio.Synthesis;

/// <summary>
/// A compact way to write a part: tokens separated by spaces, each a note name, a chord of
/// names joined by "+", or "-" for a rest, followed by "/" and its length in steps (1 when
/// left out). "E5/2 G5 A5 C5+E5+G5/4 -/2" is two steps of E5, one of G5, one of A5, a chord
/// held four steps and a rest of two.
/// </summary>
public static class ScoreText
{
    public static List<ScoreNote> Parse(string text)
    {
        var notes = new List<ScoreNote>();
        var step = 0;
        foreach (var token in Tokens(text))
        {
            var length = Length(token, out var pitches);
            if (pitches != "-")
                foreach (var name in pitches.Split('+'))
                    notes.Add(new ScoreNote(step, length, NoteNames.KeyNumber(name)));
            step += length;
        }
        return notes;
    }

    /// <summary>The number of steps the text spans, rests included.</summary>
    public static int StepCount(string text)
    {
        var steps = 0;
        foreach (var token in Tokens(text)) steps += Length(token, out _);
        return steps;
    }

    private static string[] Tokens(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    private static int Length(string token, out string pitches)
    {
        var slash = token.IndexOf('/');
        pitches = slash < 0 ? token : token[..slash];
        if (slash < 0) return 1;
        if (!int.TryParse(token.AsSpan(slash + 1), out var length) || length <= 0)
            throw new FormatException($"'{token}': the length after '/' must be a whole number of steps");
        return length;
    }
}
