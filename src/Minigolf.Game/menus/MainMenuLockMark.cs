using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;

namespace Minigolf.Game.Menus;

/// <summary>
/// Shows a mark (a padlock, a hint) while a hole button is locked. The menu only makes buttons
/// non-interactable; this makes that visible on the button itself, on its world's card and on
/// its world's screen.
/// </summary>
public sealed class MainMenuLockMark : Component
{
    /// <summary>The hole button whose lock is shown.</summary>
    public Button? watched;

    /// <summary>The object shown while the button is locked and hidden otherwise.</summary>
    public GameObject? mark;

    /// <summary>An object shown instead while the button is open (the hint the lock mark replaces); may be empty.</summary>
    public GameObject? openMark;

    protected override void LateUpdate()
    {
        if (watched == null) return;
        var locked = !watched.Interactable;
        Show(mark, locked);
        Show(openMark, !locked);
    }

    private static void Show(GameObject? go, bool shown)
    {
        if (go != null && go.ActiveSelf != shown) go.SetActive(shown);
    }
}
