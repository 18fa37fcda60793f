/*
 * Builds one indented JSON document from a runtime: active scene name, frame count, records, log
 * lines and objects. ToJson writes the frame and hands each scene to WriteObjects, which sends its
 * root objects through the recursive WriteTree. All share one forward-only writer, so call order
 * is output order.
 */
using System.Text.Json;
using Minigolf.Engine;
using Minigolf.Engine.Scenes;

namespace Minigolf.App;

/// <summary>Prints the game's state as JSON: the scene, the records, the log and every object.</summary>
public static class StateDump
{
    public static string ToJson(GameRuntime runtime)
    {
        using var stream = new MemoryStream();
        // Disposing the writer flushes its buffer into the stream, so this block must close before
        // the bytes are read.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteString("scene", runtime.Scenes.Active.Name);
            w.WriteNumber("frames", runtime.Time.FrameCount);
            w.WriteStartObject("records");
            foreach (var (key, value) in runtime.Records.Entries)
            {
                // Only int values become JSON numbers; any other type is written as a string.
                if (value is int n) w.WriteNumber(key, n);
                else w.WriteString(key, value.ToString());
            }
            w.WriteEndObject();
            w.WriteStartArray("log");
            foreach (var line in runtime.Log.Lines) w.WriteStringValue(line);
            w.WriteEndArray();
            w.WriteStartArray("objects");
            WriteObjects(w, runtime.Scenes.Active);
            WriteObjects(w, runtime.Scenes.Persistent);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    private static void WriteObjects(Utf8JsonWriter w, Scene scene)
    {
        foreach (var root in scene.RootObjects) WriteTree(w, root);
    }

    /// <summary>
    /// Writes parents before children into one flat array, so nesting is not recorded; inactive
    /// objects are listed too.
    /// </summary>
    private static void WriteTree(Utf8JsonWriter w, GameObject go)
    {
        var p = go.Transform.Position;
        w.WriteStartObject();
        w.WriteString("name", go.Name);
        w.WriteStartArray("position");
        // Four decimals: 1.23456 is written as 1.2346.
        w.WriteNumberValue(Math.Round(p.X, 4));
        w.WriteNumberValue(Math.Round(p.Y, 4));
        w.WriteNumberValue(Math.Round(p.Z, 4));
        w.WriteEndArray();
        w.WriteBoolean("active", go.ActiveInHierarchy);
        w.WriteEndObject();
        for (var i = 0; i < go.Transform.ChildCount; i++) WriteTree(w, go.Transform.GetChild(i).GameObject);
    }
}
