using Minigolf.Engine.Logging;

namespace Minigolf.Engine.Services;

/// <summary>
/// What the games services whose screens the game draws (the local one, and a games server's
/// client) do alike: answers posted to the main loop, the debug log, refused sign-in, the checks
/// before a report, and the two screens. Each says how it signs in and what it does with a report.
/// </summary>
public abstract class DrawnGamesService : IGamesService, IScreenSource
{
    protected DrawnGamesService(CallbackQueue callbacks, GameLog log, TimeProvider clock, bool refuseSignIn)
    {
        Callbacks = callbacks;
        Log = log;
        Clock = clock;
        RefusesSignIn = refuseSignIn;
    }

    protected CallbackQueue Callbacks { get; }
    protected GameLog Log { get; }
    protected TimeProvider Clock { get; }

    public bool DebugLogEnabled { get; set; }

    /// <summary>Whether this run refuses every sign-in.</summary>
    public bool RefusesSignIn { get; }

    public IServiceScreens? Screens { get; set; }

    public TimeZoneInfo LocalTimeZone => Clock.LocalTimeZone;

    public abstract bool IsAuthenticated { get; }

    public abstract string? PlayerName { get; }

    public abstract string? BoardsNote { get; }

    public abstract DateTimeOffset? UnlockedAt(string achievementId);

    public abstract BoardView? Board(string leaderboardId);

    public void Initialize(GamesServiceConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        Debug("initialised");
    }

    public void Activate() => Debug("active");

    public void Authenticate(Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (RefusesSignIn)
        {
            Debug("sign-in refused by the setting");
            Answer(callback, false);
            return;
        }
        SignIn(callback);
    }

    /// <summary>Signs the player in, sign-in not being refused; the callback through <see cref="Answer"/>.</summary>
    protected abstract void SignIn(Action<bool> callback);

    public abstract void SignOut();

    public abstract void ReportProgress(string achievementId, double progress, Action<bool> callback);

    public abstract void ReportScore(long score, string leaderboardId, Action<bool> callback);

    public abstract void ReportRun(string hole, int strokes, string replay, Action<bool> callback);

    public virtual void ShowAchievementsUI()
    {
        Debug("achievements screen");
        if (Screens == null) Log.Error("games service: no screens to show the achievements on");
        else Screens.ShowAchievements(this);
    }

    public virtual void ShowLeaderboardUI()
    {
        Debug("leaderboards screen");
        if (Screens == null) Log.Error("games service: no screens to show the leaderboards on");
        else Screens.ShowLeaderboards(this);
    }

    /// <summary>Whether a report about the identifier may go: a word without blanks, from a signed-in player. Else the callback says false.</summary>
    protected bool CanReport(string kind, string id, Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ArgumentNullException.ThrowIfNull(id);
        if (!IsIdentifier(id))
        {
            Log.Error($"games service: '{OneLine.Excerpt(id)}' cannot be the identifier of a {kind}: it must be a word without blanks");
            Answer(callback, false);
            return false;
        }
        if (IsAuthenticated) return true;
        Debug($"{kind} report for {id} refused: nobody is signed in");
        Answer(callback, false);
        return false;
    }

    /// <summary>Whether a text can be an identifier of the service's: not empty, no blanks or line breaks.</summary>
    public static bool IsIdentifier(string id)
    {
        if (id.Length == 0) return false;
        foreach (var c in id)
            if (char.IsWhiteSpace(c) || char.IsControl(c)) return false;
        return true;
    }

    /// <summary>Gives the callback its result on the main loop, a frame or more from now.</summary>
    protected void Answer(Action<bool> callback, bool result) => Callbacks.Post(() => callback(result));

    protected void Debug(string line)
    {
        if (DebugLogEnabled) Log.Info("games service: " + line);
    }
}
