using Minigolf.Engine.Input;
using Minigolf.Engine.Scenes;

namespace Minigolf.Engine.Ui;

/// <summary>Routes the pointer to the UI (hover, press, click) and to pointer-press hooks of objects.</summary>
public static class UiEvents
{
    internal static void Process(Scene scene, InputState input) { }
}
