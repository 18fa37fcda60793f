using Minigolf.Engine.Loop;
using Minigolf.Engine.Physics;

namespace Minigolf.Engine.Scenes;

/// <summary>
/// Base of everything attached to a scene object. The frame loop calls the hooks that a
/// class overrides, and only those; a disabled component or an inactive object gets none.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private GameObject? gameObject;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");
    public Transform Transform => GameObject.Transform;

    /// <summary>The scene's runtime: time, input, records, log, random source, scene loading.</summary>
    public GameRuntime Runtime => GameObject.Scene?.Runtime
        ?? throw new InvalidOperationException($"{GetType().Name} on '{GameObject.Name}' is on a template, not in a scene");

    public Scene Scene => GameObject.Scene ?? throw new InvalidOperationException($"'{GameObject.Name}' is a template, not in a scene");
    public GameTime Time => Runtime.Time;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            GameObject.Scene?.Changes.StructureChanged();
            GameObject.Scene?.OnEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && gameObject is { ActiveInHierarchy: true, IsDestroyed: false };

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool LiveEnabled { get; set; }
    internal HookSet Hooks { get; private set; } = HookSet.None;

    internal void Bind(GameObject owner)
    {
        gameObject = owner;
        Hooks = HookSetCache.For(GetType());
    }

    /// <summary>Called once when the component first runs in a scene (the object is active).</summary>
    protected internal virtual void Awake() { }

    /// <summary>Called each time the component becomes active and enabled.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Called each time the component stops being active and enabled.</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>Called once before the component's first frame or physics step.</summary>
    protected internal virtual void Start() { }

    /// <summary>Called every frame.</summary>
    protected internal virtual void Update() { }

    /// <summary>Called every physics step (50 per second of game time), before the simulation.</summary>
    protected internal virtual void FixedUpdate() { }

    /// <summary>Called every frame after all updates and timed routines.</summary>
    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnTriggerEnter(Collider2D other) { }
    protected internal virtual void OnTriggerStay(Collider2D other) { }
    protected internal virtual void OnTriggerExit(Collider2D other) { }
    protected internal virtual void OnCollisionEnter(Collision2D collision) { }

    /// <summary>Called when the pointer goes down on one of this object's colliders, outside the UI.</summary>
    protected internal virtual void OnPointerDown() { }

    /// <summary>Called when the object is destroyed (end of frame) or its scene unloads.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>
    /// Called on a fresh copy right after its fields were copied from the original, so that a
    /// component can give the copy its own instances of state it must not share.
    /// </summary>
    protected internal virtual void OnCloned() { }

    // Timed routines and delayed calls belong to their component: they end with it.

    public Routine StartCoroutine(IEnumerator<object?> routine) => Runtime.Routines.Start(this, routine);
    public void StopCoroutine(Routine? routine) => routine?.Stop();
    public void StopAllCoroutines() => GameObject.Scene?.Runtime.Routines.StopAll(this);

    /// <summary>Calls an action once after a delay in game seconds.</summary>
    public void Invoke(Action action, float delay) => Runtime.TimedCalls.Schedule(this, action, delay, 0f);

    /// <summary>Calls an action after a delay, then every interval game seconds.</summary>
    public void InvokeRepeating(Action action, float delay, float interval) =>
        Runtime.TimedCalls.Schedule(this, action, delay, interval);

    public void CancelInvoke() => Runtime.TimedCalls.Cancel(this);

    /// <summary>Game seconds until this component's first pending delayed or repeating call; null when none is pending.</summary>
    public double? InvokeDueIn() => Runtime.TimedCalls.DueIn(this);

    /// <summary>Moves this component's first pending call to come in the given game seconds (a rhythm put back where it stood).</summary>
    public void SetInvokeDueIn(double seconds) => Runtime.TimedCalls.SetDueIn(this, seconds);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Sets a sorting order, telling the scene when the order of drawing changes.</summary>
    private protected void SetSortingOrder(ref int field, int value)
    {
        if (field == value) return;
        field = value;
        gameObject?.Scene?.Changes.StructureChanged();
    }

    /// <summary>Tells the scene that a UI element moved or changed its size.</summary>
    private protected void LayoutChanged() => gameObject?.Scene?.Changes.LayoutChanged();

    internal Component ShallowCopy() => (Component)MemberwiseClone();

    internal void ResetRuntimeState()
    {
        gameObject = null;
        Awoken = false;
        Started = false;
        LiveEnabled = false;
    }
}
