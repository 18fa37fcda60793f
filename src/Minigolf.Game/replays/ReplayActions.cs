using Minigolf.Engine;
using Minigolf.Game.Common;
using Minigolf.Game.Course;

namespace Minigolf.Game.Replays;

/// <summary>
/// What the game's "Watch" and "Save clip" buttons do with the best run of a hole: watch it in its
/// scene, coming back to a given scene (and hole) afterwards, or write its clip into the profile's
/// "clips" folder on a worker thread, the game playing on meanwhile.
/// </summary>
public static class ReplayActions
{
    public const string ClipsFolder = "clips";

    /// <summary>Says why a hole has nothing to watch; null when it has a kept run.</summary>
    public static string? NothingToWatch(GameRuntime runtime, string hole) =>
        ReplayShelf.Of(runtime).Best(hole) == null ? $"No run of {HoleName(hole)} is kept yet: finish it first." : null;

    /// <summary>
    /// Loads the hole's scene to watch its best run; "Leave" then loads <paramref name="returnScene"/>,
    /// starting it at <paramref name="returnHole"/> when that is a world's. False when no run is kept.
    /// </summary>
    /// <param name="visit">The visit of the world left to watch, taken up again on the way back to it.</param>
    public static bool Watch(GameRuntime runtime, string hole, string returnScene, int? returnHole = null, HolePlay.WorldVisit? visit = null)
    {
        if (ReplayShelf.Of(runtime).Best(hole) is not { } replay) return false;
        var watch = ReplayWatch.Ask(runtime, replay, returnScene);
        (watch.ReturnHole, watch.Visit) = (returnHole, visit);
        runtime.Scenes.LoadScene(watch.SceneName);
        return true;
    }

    /// <summary>
    /// Starts writing the clip of the hole's best run; the task gives the line to show when it is
    /// done, whether the clip was written or why not. Null when no run is kept.
    /// </summary>
    public static Task<string>? SaveClip(GameRuntime runtime, string hole)
    {
        if (ReplayShelf.Of(runtime).Best(hole) is not { } replay) return null;
        if (ReplayShelf.Of(runtime).Folder is not { } folder) return Task.FromResult("No clip: this game has no profile folder to keep it in.");
        var profile = Path.GetDirectoryName(folder)!;
        var content = runtime.Services.Get<ContentFolderName>()?.Path;
        return Task.Run(() =>
        {
            try
            {
                var clips = Path.Combine(profile, ClipsFolder);
                Directory.CreateDirectory(clips);
                var path = Path.Combine(clips, hole + ".png");
                var result = ReplayClip.Write(replay, world => content == null ? null : HeadlessReplay.LoadWorld(content, world), path);
                return result.Outcome.Reproduced ? $"Clip saved in the profile as {ClipsFolder}/{hole}.png" : "No clip: " + result.Outcome.Message;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or GameContentException)
            {
                return "No clip: " + Engine.Logging.OneLine.Of(e.Message);
            }
        });
    }

    private static string HoleName(string hole) => ReplayHoles.IsRooms(hole, out var seed) ? $"layout {seed}" : $"hole {hole}";
}

/// <summary>The content folder the game read its courses from, for work that reads them again (a clip).</summary>
public sealed record ContentFolderName(string Path);
