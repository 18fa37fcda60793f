using System.Text;
using Minigolf.Engine.Logging;
using Minigolf.Engine.Rendering;

namespace Minigolf.Engine.Storage;

/// <summary>
/// Pictures that are slow to draw, kept in a folder between runs: a set of sprites is drawn the
/// first time and read back from its file on later starts of the same build of the game. A file
/// written by another build, or one that cannot be read whole, is drawn anew and written over;
/// a folder that cannot be written only means drawing each time. Nothing kept here is the
/// player's: losing the folder loses nothing but a little time.
/// </summary>
public sealed class PictureCache
{
    private const string Magic = "minigolf pictures 2";
    private const int MostSprites = 4096;

    private readonly string folder;
    private readonly string build;
    private readonly GameLog log;
    private int writeFailuresReported;

    /// <param name="build">What the pictures were drawn by: a file that names another build is drawn anew.</param>
    public PictureCache(string folder, string build, GameLog log)
    {
        this.folder = Path.GetFullPath(folder);
        this.build = build;
        this.log = log;
    }

    /// <summary>The build of the game's code that draws the pictures: changes whenever that code does.</summary>
    public static string BuildOf(params Type[] drawers)
    {
        var ids = new StringBuilder();
        foreach (var type in drawers) ids.Append(type.Assembly.ManifestModule.ModuleVersionId.ToString("N"));
        return ids.ToString();
    }

    /// <summary>Removes what writes of the cache killed half-way left in its folder, once a minute old.</summary>
    public void RemoveStaleTemporaries()
    {
        if (!Directory.Exists(folder)) return;
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder, "*" + Extension + ".*" + TemporaryExtension))
            {
                var process = Path.GetExtension(Path.GetFileNameWithoutExtension(file)).TrimStart('.');
                if (process.Length > 0 && process.All(char.IsAsciiDigit)) StaleTemporary.Remove(file, TimeProvider.System);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private const string Extension = ".pictures", TemporaryExtension = ".tmp";

    /// <summary>The file that keeps the set of the given name.</summary>
    public string FileOf(string name) => Path.Combine(folder, name + Extension);

    /// <summary>The set of sprites of that name as drawn last time, or drawn now and kept.</summary>
    public IReadOnlyList<Sprite> Sprites(string name, Func<IReadOnlyList<Sprite>> draw)
    {
        var path = FileOf(name);
        if (TryRead(path) is { } kept) return kept;
        var drawn = draw();
        Write(path, drawn);
        return drawn;
    }

    private IReadOnlyList<Sprite>? TryRead(string path)
    {
        try
        {
            using var reader = new BinaryReader(File.OpenRead(path), Encoding.UTF8);
            if (reader.ReadString() != Magic || reader.ReadString() != build) return null;
            var count = reader.ReadInt32();
            if (count is < 0 or > MostSprites) throw new InvalidDataException($"it says it holds {count} pictures");
            var sprites = new Sprite[count];
            for (var i = 0; i < count; i++) sprites[i] = ReadSprite(reader);
            if (reader.BaseStream.Position != reader.BaseStream.Length) throw new InvalidDataException("it goes on after its last picture");
            return sprites;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException) { return null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException or FormatException)
        {
            log.Info($"Picture cache {path} cannot be read ({e.Message}): drawing the pictures again");
            return null;
        }
    }

    private static Sprite ReadSprite(BinaryReader reader)
    {
        var name = reader.ReadString();
        var pixelsPerUnit = reader.ReadSingle();
        var (pivotX, pivotY) = (reader.ReadSingle(), reader.ReadSingle());
        var border = ReadBorder(reader);
        var overhang = ReadBorder(reader);
        var (width, height) = (reader.ReadInt32(), reader.ReadInt32());
        var left = reader.BaseStream.Length - reader.BaseStream.Position;
        if (width <= 0 || height <= 0 || (long)width * height * 4 > left)
            throw new InvalidDataException($"picture '{name}' says it is {width}×{height}, more than the file holds");
        var bitmap = new Bitmap(width, height);
        reader.BaseStream.ReadExactly(bitmap.Pixels);
        // A sprite's own checks (a positive scale) hold for what is read back too.
        return new Sprite(name, bitmap, pixelsPerUnit, pivotX, pivotY) { Border = border, Overhang = overhang };
    }

    private static SpriteBorder ReadBorder(BinaryReader reader) => new(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());

    private static void WriteBorder(BinaryWriter writer, SpriteBorder b)
    {
        writer.Write(b.Left);
        writer.Write(b.Top);
        writer.Write(b.Right);
        writer.Write(b.Bottom);
    }

    // Written beside the file and renamed over it: a game starting meanwhile reads the old set or the new, never half of one.
    private void Write(string path, IReadOnlyList<Sprite> sprites)
    {
        var temporary = $"{path}.{Environment.ProcessId}{TemporaryExtension}";
        try
        {
            Directory.CreateDirectory(folder);
            using (var writer = new BinaryWriter(File.Create(temporary), Encoding.UTF8))
            {
                writer.Write(Magic);
                writer.Write(build);
                writer.Write(sprites.Count);
                foreach (var sprite in sprites) WriteSprite(writer, sprite);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temporary); }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
            if (Interlocked.Exchange(ref writeFailuresReported, 1) == 0)
                log.Info($"Picture cache {path} cannot be written ({e.Message}): the pictures are drawn at every start");
        }
    }

    private static void WriteSprite(BinaryWriter writer, Sprite sprite)
    {
        writer.Write(sprite.Name);
        writer.Write(sprite.PixelsPerUnit);
        writer.Write(sprite.PivotX);
        writer.Write(sprite.PivotY);
        WriteBorder(writer, sprite.Border);
        WriteBorder(writer, sprite.Overhang);
        writer.Write(sprite.Bitmap.Width);
        writer.Write(sprite.Bitmap.Height);
        writer.Write(sprite.Bitmap.Pixels);
    }
}
