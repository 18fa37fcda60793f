using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;

namespace Minigolf.Game.Together;

/// <summary>A line across the middle of the view that says for a moment whose turn it is, or how a player did.</summary>
public sealed class TurnBanner : Component
{
    /// <summary>Seconds a line stays up.</summary>
    public const float ShowTime = 1.6f;

    public GameObject? plate;
    public Label? label;

    private Action? hide;

    public void Say(string text)
    {
        if (plate == null || label == null) return;
        label.Text = text;
        plate.SetActive(true);
        CancelInvoke();
        Invoke(hide ??= Hide, ShowTime);
    }

    private void Hide() => plate?.SetActive(false);
}
