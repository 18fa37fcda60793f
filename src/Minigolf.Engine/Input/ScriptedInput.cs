using System.Numerics;
using Minigolf.Engine.Logging;

namespace Minigolf.Engine.Input;

/// <summary>
/// An input source driven by code or by a script of frame-stamped events, for tests, tools and
/// replays. Between events the pointer stays as the last event left it.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    // A script's events in frame order (those of one frame in the order of their lines) and the
    // next one due; events queued one by one (a click's release) wait apart.
    private readonly List<(long Frame, InputEvent Event)> script = new();
    private int next;
    private readonly SortedDictionary<long, List<InputEvent>> queued = new();
    private Vector2 position;
    private bool primary, secondary, focused = true;
    private Key keys;
    private string? typed;

    /// <summary>Finds the screen centre of a named UI element, for "click" events.</summary>
    public Func<string, Vector2?>? ResolveElement { get; set; }

    public void Down(Vector2 at) { position = at; primary = true; }
    public void Move(Vector2 to) => position = to;
    public void Up() => primary = false;
    public void SecondaryDown(Vector2 at) { position = at; secondary = true; }
    public void SecondaryUp() => secondary = false;
    public void Focus(bool hasFocus) => focused = hasFocus;
    public void KeyDown(Key key) => keys |= key;
    public void KeyUp(Key key) => keys &= ~key;

    /// <summary>Characters typed in the coming frame, after any typed before it in that frame.</summary>
    public void Type(string text) => typed = typed == null ? text : typed + text;

    /// <summary>Queues an event to happen at the start of a given frame (frames count from 1).</summary>
    public void At(long frame, InputEvent e)
    {
        if (!queued.TryGetValue(frame, out var list)) queued[frame] = list = new List<InputEvent>();
        list.Add(e);
    }

    /// <summary>Adds a script's events to those still to come; they may be in any order of frames.</summary>
    public void Load(IEnumerable<(long Frame, InputEvent Event)> events)
    {
        script.RemoveRange(0, next);
        next = 0;
        script.AddRange(events);
        for (var i = 1; i < script.Count; i++)
        {
            if (script[i].Frame >= script[i - 1].Frame) continue;
            // Out of order: sorted once, those of one frame kept in the order of their lines.
            var sorted = script.OrderBy(e => e.Frame).ToList();
            script.Clear();
            script.AddRange(sorted);
            return;
        }
    }

    public PointerSample Sample(long frame)
    {
        while (next < script.Count && script[next].Frame < frame) next++;
        while (next < script.Count && script[next].Frame == frame) Apply(script[next++].Event, frame);
        if (queued.Remove(frame, out var events))
            foreach (var e in events) Apply(e, frame);
        var sample = new PointerSample(position, primary, secondary, focused, keys, typed);
        typed = null;
        return sample;
    }

    private void Apply(InputEvent e, long frame)
    {
        switch (e.Kind)
        {
            case InputEventKind.Down: Down(e.Position); break;
            case InputEventKind.Move: Move(e.Position); break;
            case InputEventKind.Up: Move(e.Position); Up(); break;
            case InputEventKind.SecondaryDown: SecondaryDown(e.Position); break;
            case InputEventKind.SecondaryUp: Move(e.Position); SecondaryUp(); break;
            case InputEventKind.Blur: Focus(false); break;
            case InputEventKind.Focus: Focus(true); break;
            case InputEventKind.Click:
                var centre = ResolveElement?.Invoke(e.Target!)
                    ?? throw new InputScriptException($"{e.Where ?? "frame " + frame}: there is no active UI element named '{OneLine.Excerpt(e.Target!)}' to click");
                Down(centre);
                At(frame + 1, new InputEvent(InputEventKind.Up, centre));
                break;
            case InputEventKind.KeyDown: KeyDown(e.Keys); break;
            case InputEventKind.KeyUp: KeyUp(e.Keys); break;
            case InputEventKind.KeyPress:
                KeyDown(e.Keys);
                At(frame + 1, new InputEvent(InputEventKind.KeyUp, Keys: e.Keys));
                break;
            case InputEventKind.Type: Type(e.Target!); break;
        }
    }
}

public enum InputEventKind { Down, Move, Up, SecondaryDown, SecondaryUp, Blur, Focus, Click, KeyDown, KeyUp, KeyPress, Type }

/// <summary>
/// One scripted input event: a pointer action at a position, a click on a named element, keys
/// going down or up, or text typed (the text in <paramref name="Target"/>); <paramref name="Source"/>
/// and <paramref name="Line"/> are the file and line it came from, if any.
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position = default, string? Target = null, Key Keys = Key.None, string? Source = null, int Line = 0)
{
    /// <summary>"file:line", for messages; null for an event of no script.</summary>
    public string? Where => Source == null ? null : $"{Source}:{Line}";
}
