using System.Diagnostics.CodeAnalysis;
using System.Text;
using Minigolf.Engine.Logging;

namespace Minigolf.Engine.Storage;

/// <summary>
/// A file that is only ever replaced whole: a new version is written beside it, flushed to the
/// disk and renamed over the old one, so a crash leaves either the old or the new version. A
/// file that cannot be read back is moved aside under a time-stamped name and reported, never
/// overwritten. Each problem is reported in one log line; a run of failed saves is reported once.
/// A temporary that a killed save left is removed when the file is next read.
/// </summary>
public sealed class AtomicFile
{
    private static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly string label;
    private readonly GameLog log;
    private readonly TimeProvider clock;
    private readonly UnixFileMode? ownerOnly;
    private bool saveFailureReported;

    /// <param name="label">What the file is, at the start of log lines: "Records file".</param>
    /// <param name="clock">Local time for the names of kept-aside copies; the system clock when left out.</param>
    /// <param name="secret">Whether only the player may read the file: on Unix every version is made readable and writable by its owner alone.</param>
    public AtomicFile(string path, string label, GameLog log, TimeProvider? clock = null, bool secret = false)
    {
        Path = System.IO.Path.GetFullPath(path);
        this.label = label;
        this.log = log;
        this.clock = clock ?? TimeProvider.System;
        if (secret && !OperatingSystem.IsWindows()) ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    }

    public string Path { get; }

    /// <summary>Where a new version is written before it replaces the file; it never outlives a save.</summary>
    public string TemporaryPath => Path + ".tmp";

    /// <summary>False once saving would destroy something: the folder is unusable or a file could not be kept aside.</summary>
    public bool CanSave { get; private set; } = true;

    /// <summary>Whether what is saved goes nowhere: saving cannot be done, or the last save failed.</summary>
    public bool Unsaved => !CanSave || saveFailureReported;

    /// <summary>
    /// Makes sure the folder exists and reads the file through the parser, which throws a
    /// <see cref="FormatException"/> for a damaged text. False when there is no file, and when
    /// it was damaged or unreadable (then it is kept aside and reported).
    /// </summary>
    public bool TryLoad<T>(Func<string, T> parse, [MaybeNullWhen(false)] out T value)
    {
        value = default;
        if (!TryCreateFolder()) return false;
        RemoveStaleTemporary();
        string reason;
        // A folder that cannot be searched says "no such file" for files it holds: only a read
        // that finds nothing there proves the file absent.
        var seen = File.Exists(Path) || Directory.Exists(Path);
        try
        {
            value = parse(Decode(File.ReadAllBytes(Path)));
            return true;
        }
        catch (Exception e) when (!seen && e is FileNotFoundException or DirectoryNotFoundException) { return false; }
        catch (FormatException e) { reason = e.Message; }
        catch (DecoderFallbackException) { reason = "it is not valid UTF-8 text"; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { reason = "it cannot be read: " + OneLine(e.Message); }
        KeepAside(reason);
        value = default;
        return false;
    }

    /// <summary>Removes the temporary that a save the game was killed in left behind, once it is a minute old.</summary>
    public void RemoveStaleTemporary()
    {
        if (StaleTemporary.Remove(TemporaryPath, clock)) log.Info($"{label} {Path}: removed {TemporaryPath}, left by a save that never finished");
    }

    /// <summary>Why the last save failed, in a few words; null after a save that worked.</summary>
    public string? SaveFailure { get; private set; }

    /// <summary>Replaces the file with the text; false when it could not (reported once until a save works again, <see cref="SaveFailure"/> says why).</summary>
    public bool Save(string text)
    {
        if (!CanSave)
        {
            SaveFailure = "its folder cannot be made";
            return false;
        }
        try
        {
            using (var stream = new FileStream(TemporaryPath, CreateOptions()))
            {
                // A temporary left by an older save keeps its mode when it is written over: set it before the text goes in.
                if (ownerOnly is { } mode && !OperatingSystem.IsWindows()) File.SetUnixFileMode(stream.SafeFileHandle, mode);
                stream.Write(strictUtf8.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }
            File.Move(TemporaryPath, Path, overwrite: true);
            saveFailureReported = false;
            SaveFailure = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(TemporaryPath);
            SaveFailure = OneLine(e.Message);
            if (!saveFailureReported) log.Error($"{label} {Path} cannot be written ({OneLine(e.Message)}): changes are kept in memory until it can");
            saveFailureReported = true;
            return false;
        }
    }

    private FileStreamOptions CreateOptions()
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
        if (ownerOnly is { } mode && !OperatingSystem.IsWindows()) options.UnixCreateMode = mode;
        return options;
    }

    private bool TryCreateFolder()
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"{label} {Path} cannot be used: its folder cannot be made ({OneLine(e.Message)}); playing on without saving");
            CanSave = false;
            return false;
        }
    }

    private void KeepAside(string reason)
    {
        var aside = FreeAsideName();
        try
        {
            if (Directory.Exists(Path)) Directory.Move(Path, aside);
            else File.Move(Path, aside, overwrite: false);
            log.Error($"{label} {Path} is damaged ({reason}): kept aside as {aside}; starting empty");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"{label} {Path} is damaged ({reason}) and cannot be kept aside ({OneLine(e.Message)}): playing on without saving");
            CanSave = false;
        }
    }

    // Every damaged copy is kept: a second one in the same second gets a number.
    private string FreeAsideName()
    {
        var stem = $"{Path}.damaged-{clock.GetLocalNow():yyyyMMdd-HHmmss}";
        var name = stem;
        for (var n = 2; File.Exists(name) || Directory.Exists(name); n++) name = $"{stem}-{n}";
        return name;
    }

    private static string Decode(byte[] bytes)
    {
        var text = strictUtf8.GetString(bytes);
        // An editor may have added a byte-order mark; it is not part of the content.
        return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private static string OneLine(string message) => message.ReplaceLineEndings(" ").Trim();
}
