namespace Minigolf.Engine.Storage;

/// <summary>One stored value: a 32-bit integer or a text.</summary>
internal readonly record struct RecordValue(int Number, string? Text)
{
    public bool IsText => Text != null;

    public static RecordValue Of(int number) => new(number, null);
    public static RecordValue Of(string text) => new(0, text);
}
