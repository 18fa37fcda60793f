/*
 * Turns hook calls into text that tests can compare. Recorders given the same list write their
 * lines in call order, so one list shows the order across several objects.
 */
using Minigolf.Engine.Scenes;

namespace Minigolf.Tests.Engine.Scenes;

/// <summary>Appends "name:hook" to a shared list for every hook the loop calls.</summary>
public sealed class Recorder : Component
{
    /// <summary>
    /// Starts as a private list, so a Recorder added without any setup can still write.
    /// </summary>
    public List<string> log = new();
    public string label = "";

    protected internal override void Awake() => log.Add(label + ":Awake");
    protected internal override void OnEnable() => log.Add(label + ":OnEnable");
    protected internal override void Start() => log.Add(label + ":Start");
    protected internal override void FixedUpdate() => log.Add(label + ":FixedUpdate");
    protected internal override void Update() => log.Add(label + ":Update");
    protected internal override void LateUpdate() => log.Add(label + ":LateUpdate");
    protected internal override void OnDisable() => log.Add(label + ":OnDisable");
    protected internal override void OnDestroy() => log.Add(label + ":OnDestroy");
}
