using Minigolf.Engine.Scenes;

namespace Minigolf.Tests.Engine.Scenes;

/// <summary>Appends "name:hook" to a shared list for every hook the loop calls.</summary>
public sealed class Recorder : Component
{
    public List<string> log = new();
    public string label = "";

    protected override void Awake() => log.Add(label + ":Awake");
    protected override void OnEnable() => log.Add(label + ":OnEnable");
    protected override void Start() => log.Add(label + ":Start");
    protected override void FixedUpdate() => log.Add(label + ":FixedUpdate");
    protected override void Update() => log.Add(label + ":Update");
    protected override void LateUpdate() => log.Add(label + ":LateUpdate");
    protected override void OnDisable() => log.Add(label + ":OnDisable");
    protected override void OnDestroy() => log.Add(label + ":OnDestroy");
}
