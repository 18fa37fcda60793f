using Minigolf.Engine.Animation;
using Minigolf.Engine.Hosting;
using Minigolf.Engine.Scenes;

namespace Minigolf.Tests.Engine.Animation;

/// <summary>A headless game with one object playing a state machine; frames of a quarter second keep times exact.</summary>
internal sealed class AnimatedScene
{
    public const float Frame = 0.25f;

    public AnimatedScene(AnimatorController controller, Action<GameObject>? build = null)
    {
        Host.Runtime.Scenes.Register("AnimTest", scene =>
        {
            Object = scene.CreateObject("Animated");
            build?.Invoke(Object);
            Animator = Object.AddComponent<Animator>();
            Animator.Controller = controller;
        });
        Host.Load("AnimTest");
    }

    public HeadlessHost Host { get; } = new();
    public GameObject Object { get; private set; } = null!;
    public Animator Animator { get; private set; } = null!;

    public void Step(int frames = 1) => Host.Step(frames, Frame);
}

/// <summary>Counts the calls clip events make to it.</summary>
internal sealed class EventProbe : Component
{
    public List<string> Calls { get; private set; } = new();

    protected internal override void OnCloned() => Calls = new List<string>();

    private void Launch() => Calls.Add("Launch");
    public void Land() => Calls.Add("Land");
}
