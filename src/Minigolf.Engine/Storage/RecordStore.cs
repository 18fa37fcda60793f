namespace Minigolf.Engine.Storage;

/// <summary>The persistent store of integers and texts. In memory until the file-backed store lands.</summary>
public sealed class RecordStore
{
    public static RecordStore InMemory() => new();

    /// <summary>Writes pending changes to disk, if any; the loop calls it at the end of every frame.</summary>
    public void Flush() { }
}
