using System.Collections;
using System.Numerics;
using FireRescue.Engine.Physics;

namespace FireRescue.Engine;

/// <summary>
/// Base of every behaviour attached to a game object. The runtime calls the hooks in this order:
/// <list type="number">
/// <item><c>Awake</c> once, when the component first becomes live (added to an active object of a loaded
/// scene, its object first activated, or its scene finished building).</item>
/// <item><c>OnEnable</c> each time it becomes enabled and its object active in the hierarchy.</item>
/// <item><c>Start</c> once, before its first <c>FixedUpdate</c> or <c>Update</c>; a component made while another
/// component's Start runs starts right after that Start returns, in the same pass.</item>
/// <item>Each fixed step (game time): <c>FixedUpdate</c>, then physics, then <c>OnTriggerEnter/Stay/Exit</c> and
/// <c>OnCollisionEnter</c>.</item>
/// <item>Each frame: <c>Update</c>, then delayed sequences and delayed calls, then particles (with
/// <c>OnParticleCollision</c>), animation and tweens, then <c>LateUpdate</c>, then the audio mix and the UI layout.</item>
/// <item><c>OnTapped</c> when a tap on the 3D view lands on the object's collider (see <see cref="Input.WorldTaps"/>),
/// at the start of the frame.</item>
/// <item><c>OnDisable</c> when disabled or its object deactivated; <c>OnDestroy</c> when destroyed (destroys are
/// applied at the end of the frame unless made immediate).</item>
/// </list>
/// Sequences (<see cref="StartCoroutine(IEnumerator)"/>) stop when the object is deactivated or destroyed;
/// delayed calls (<see cref="Invoke(Action, float)"/>) stop when the component is destroyed or cancelled.
/// </summary>
public abstract class Component : EngineObject
{
    private bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledInLifecycle;
    internal int UpdateSlot = -1;
    internal int FixedSlot = -1;
    internal int LateSlot = -1;
    internal int StartSlot = -1;
    private HookSet? _hooks;
    internal HookSet Hooks => _hooks ??= HookSet.Of(GetType());

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;

    /// <summary>The runtime of the component's scene. Templates have none.</summary>
    public Runtime Runtime => GameObject.Scene?.Runtime ?? throw new InvalidOperationException($"'{GameObject.Name}' is not in a scene");

    protected TimeClock Time => Runtime.Time;
    protected GameRandom Random => Runtime.Random;

    /// <summary>Enabled components receive updates; toggling calls OnEnable/OnDisable while the object is active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (GameObject != null && GameObject.IsLive)
            {
                if (value) Lifecycle.Activate(this);
                else Lifecycle.Deactivate(this);
            }
        }
    }

    public bool IsActiveAndEnabled => _enabled && GameObject != null && GameObject.IsLive;

    public bool CompareTag(string tag) => GameObject.Tag == tag;

    // --- hooks ---

    /// <summary>Called once when the component first becomes live.</summary>
    protected internal virtual void Awake() { }

    /// <summary>Called each time the component becomes enabled and active.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Called once before the first update.</summary>
    protected internal virtual void Start() { }

    /// <summary>Called every fixed step of game time, before physics.</summary>
    protected internal virtual void FixedUpdate() { }

    /// <summary>Called every frame.</summary>
    protected internal virtual void Update() { }

    /// <summary>Called every frame after all updates, sequences, particles and animation.</summary>
    protected internal virtual void LateUpdate() { }

    /// <summary>Called when the component is disabled or its object deactivated or destroyed.</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>Called once when the component or its object is destroyed.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>Another collider started overlapping a trigger on this object (or this object's collider entered a trigger).</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Every fixed step while the overlap lasts.</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }

    /// <summary>The overlap ended (including when one side was disabled or destroyed).</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>A solid body started touching this object's solid collider.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>One particle hit: on the emitter's object (other = the object hit) and on the hit object (other = the emitter's object).</summary>
    protected internal virtual void OnParticleCollision(GameObject other) { }

    /// <summary>A tap on the 3D view landed on this object's collider (or a collider of its rigid body).</summary>
    protected internal virtual void OnTapped() { }

    /// <summary>Engine components reset their internal state here after being copied from a template.</summary>
    protected internal virtual void OnCloned() { }

    // --- sequences and delayed calls ---

    /// <summary>Starts a delayed sequence; it runs at once up to its first wait.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Runtime.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine) => routine?.Stop();

    public void StopAllCoroutines()
    {
        if (GameObject?.Scene != null) Runtime.Coroutines.StopAll(this);
    }

    /// <summary>Calls the method after a delay in game seconds. The method's name identifies it for cancel.</summary>
    public void Invoke(Action method, float delaySeconds) => Runtime.Invokes.Add(this, method, delaySeconds, -1f);

    /// <summary>Calls the method after a delay and then every <paramref name="repeatRate"/> game seconds.</summary>
    public void InvokeRepeating(Action method, float delaySeconds, float repeatRate) =>
        Runtime.Invokes.Add(this, method, delaySeconds, repeatRate);

    /// <summary>Cancels every delayed call of this component.</summary>
    public void CancelInvoke()
    {
        if (GameObject?.Scene != null) Runtime.Invokes.Cancel(this, null);
    }

    /// <summary>Cancels the delayed calls of the named method (<c>nameof(Method)</c>).</summary>
    public void CancelInvoke(string methodName)
    {
        if (GameObject?.Scene != null) Runtime.Invokes.Cancel(this, methodName);
    }

    public bool IsInvoking(string methodName) => GameObject?.Scene != null && Runtime.Invokes.IsPending(this, methodName);

    public bool IsInvoking() => GameObject?.Scene != null && Runtime.Invokes.IsPending(this, null);

    // --- object helpers ---

    /// <summary>Destroys an object or component at the end of the frame, or after a delay in game seconds.</summary>
    public void Destroy(EngineObject? target, float delaySeconds = 0f) => Runtime.Destroy(target, delaySeconds);

    public void DestroyImmediate(EngineObject? target) => Runtime.DestroyImmediate(target);

    /// <summary>Copies a template into this component's scene at a world pose, optionally under a parent.</summary>
    public GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Runtime.Instantiate(template, position, rotation, parent, GameObject.Scene);

    /// <summary>Copies a template under a parent, keeping the template's local pose.</summary>
    public GameObject Instantiate(GameObject template, Transform parent) =>
        Runtime.Instantiate(template, parent);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    internal Component CloneShallow()
    {
        var c = (Component)MemberwiseClone();
        c.GameObject = null!;
        c.Awoken = false;
        c.Started = false;
        c.EnabledInLifecycle = false;
        c.UpdateSlot = c.FixedSlot = c.LateSlot = c.StartSlot = -1;
        c.DestroyedFlag = false;
        c.DestroyQueued = false;
        return c;
    }

    public override string ToString() => $"{GetType().Name}({GameObject?.Name})";
}
