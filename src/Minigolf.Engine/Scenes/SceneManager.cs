namespace Minigolf.Engine.Scenes;

/// <summary>
/// Knows how to build each scene by name, runs the active one, and keeps the objects that
/// outlive scene loads in a scene of their own.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action<Scene>> builders = new();
    private readonly GameRuntime runtime;
    private string? pendingLoad;

    internal SceneManager(GameRuntime runtime)
    {
        this.runtime = runtime;
        Persistent = new Scene("DontDestroyOnLoad", runtime);
        Persistent.GoLive();
        Active = new Scene("", runtime);
        Active.GoLive();
    }

    public Scene Active { get; private set; }

    /// <summary>What changed in the scenes that a frame draws differently.</summary>
    public SceneChanges Changes { get; } = new();

    /// <summary>Holds the objects kept across scene loads.</summary>
    public Scene Persistent { get; }

    public IEnumerable<string> SceneNames => builders.Keys;

    public void Register(string name, Action<Scene> build) => builders[name] = build;

    public bool Has(string name) => builders.ContainsKey(name);

    /// <summary>Asks for a scene; the switch happens at the end of the frame.</summary>
    public void LoadScene(string name)
    {
        if (!builders.ContainsKey(name))
        {
            runtime.Log.Error($"Scene '{name}' couldn't be loaded because it is not known");
            return;
        }
        pendingLoad = name;
    }

    /// <summary>Builds and starts a scene at once; for hosts and tests, outside a frame.</summary>
    public Scene LoadNow(string name)
    {
        if (!builders.TryGetValue(name, out var build))
            throw new ArgumentException($"unknown scene '{name}'", nameof(name));
        pendingLoad = null;
        Active.Unload();
        var scene = new Scene(name, runtime);
        Active = scene;
        Changes.StructureChanged();
        runtime.Reseed(runtime.Seed);
        build(scene);
        scene.GoLive();
        return scene;
    }

    /// <summary>Keeps a root object alive across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        if (go.Scene == Persistent) return;
        go.Scene?.MoveTo(go, Persistent);
    }

    /// <summary>The first active object with this name in the active scene, then among the kept ones.</summary>
    public GameObject? Find(string name) => Active.Find(name) ?? Persistent.Find(name);

    public GameObject? FindWithTag(string tag) => Active.FindWithTag(tag) ?? Persistent.FindWithTag(tag);

    internal void SwitchIfAsked()
    {
        if (pendingLoad != null) LoadNow(pendingLoad);
    }
}
