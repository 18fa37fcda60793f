using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;

namespace Minigolf.Game.Menus;

/// <summary>
/// The switch on a world's screen between playing its holes and watching the best run kept of
/// each: while it is on, a hole's button plays that run again instead of the hole.
/// </summary>
public sealed class WatchToggle : Component
{
    public const string ButtonName = "ButtonWatchRuns";
    public const string WatchCaption = "Watch runs", PlayCaption = "Play holes";
    public const string PlayHint = "Pick a hole to play. A medal on a hole opens the next one.";
    public const string WatchHint = "Pick a hole to watch your best run on it.";

    public Label? caption;
    public Label? hint;

    public bool watching { get; private set; }

    public void ClicOnToggle()
    {
        watching = !watching;
        if (caption != null) caption.Text = watching ? PlayCaption : WatchCaption;
        if (hint != null) hint.Text = watching ? WatchHint : PlayHint;
    }

    /// <summary>Back to playing whenever the screen is shown again.</summary>
    protected override void OnEnable()
    {
        if (watching) ClicOnToggle();
    }
}
