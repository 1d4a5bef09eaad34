using System.Collections;
using System.Numerics;

namespace FireRescue.Engine;

/// <summary>
/// One running game: the clocks, the scenes, the objects' lifecycle and the engine systems. The host calls
/// <see cref="Step"/> once per frame with the measured real frame time; a frame runs, in order: systems'
/// PreUpdate, pending Starts, fixed steps (FixedUpdate, physics and its callbacks) while game time allows,
/// pending Starts, Update, sequences, delayed calls, systems' PostUpdate, LateUpdate, systems' PostLateUpdate,
/// delayed and queued destroys, the scene change, systems' EndFrame.
/// </summary>
public sealed partial class Runtime
{
    private readonly UpdateList _updates = new();
    private readonly UpdateList _fixedUpdates = new();
    private readonly UpdateList _lateUpdates = new();
    private readonly List<Component> _startQueue = new(64);
    private readonly List<EngineObject> _destroyQueue = new(64);
    private readonly List<(EngineObject target, double due)> _delayedDestroys = new(32);
    private readonly List<IRuntimeSystem> _systems = new();
    private readonly Dictionary<Type, IRuntimeSystem> _systemsByType = new();
    private readonly Action<string> _log;
    private readonly Action<Component, int> _reslotUpdate, _reslotFixed, _reslotLate;

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        _log = options.Log ?? Console.WriteLine;
        ThrowOnHookException = options.ThrowOnHookException;
        Random = new GameRandom(options.Seed);
        Time = new TimeClock();
        Coroutines = new CoroutineRunner(this);
        Invokes = new InvokeScheduler(this);
        Scenes = new SceneManager(this);
        _reslotUpdate = static (c, s) => c.UpdateSlot = s;
        _reslotFixed = static (c, s) => c.FixedSlot = s;
        _reslotLate = static (c, s) => c.LateSlot = s;
    }

    public TimeClock Time { get; }
    public GameRandom Random { get; }
    public SceneManager Scenes { get; }
    public CoroutineRunner Coroutines { get; }
    public InvokeScheduler Invokes { get; }
    public bool ThrowOnHookException { get; set; }

    /// <summary>
    /// Calendar time of this run: the system's clock unless a host or test hands another. Scripts move it with
    /// <c>advance-clock</c>; things that count days read it instead of the system's clock.
    /// </summary>
    public WallClock WallClock { get; set; } = new();

    /// <summary>The services this runtime's scenes share, registered by the game (<c>runtime.Services.Get&lt;T&gt;()</c>).</summary>
    public ServiceRegistry Services { get; } = new();

    /// <summary>Services of the host machine (vibration, web addresses, quit...).</summary>
    public IDeviceServices Device { get; set; } = new NullDeviceServices();

    /// <summary>Set when something asked the game to quit; the host ends its loop.</summary>
    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;

    public void Log(string line) => _log(line);

    // --- systems ---

    /// <summary>The system of that type, made and attached on first use.</summary>
    public T GetSystem<T>() where T : class, IRuntimeSystem, new()
    {
        if (_systemsByType.TryGetValue(typeof(T), out var s)) return (T)s;
        var sys = new T();
        AddSystem(sys);
        return sys;
    }

    public bool TryGetSystem<T>(out T system) where T : class, IRuntimeSystem
    {
        if (_systemsByType.TryGetValue(typeof(T), out var s)) { system = (T)s; return true; }
        system = null!;
        return false;
    }

    public void AddSystem(IRuntimeSystem system)
    {
        _systemsByType[system.GetType()] = system;
        int i = 0;
        while (i < _systems.Count && _systems[i].Order <= system.Order) i++;
        _systems.Insert(i, system);
        system.Attach(this);
    }

    public IReadOnlyList<IRuntimeSystem> Systems => _systems;

    // --- the frame ---

    /// <summary>Runs one frame of the given real length in seconds.</summary>
    public void Step(double realDeltaSeconds)
    {
        Time.BeginFrame(realDeltaSeconds);
        for (int i = 0; i < _systems.Count; i++) _systems[i].PreUpdate();
        RunStarts();

        float fixedDt = Time.FixedDeltaTime;
        int steps = 0;
        while (Time.FixedAccumulator >= fixedDt - 1e-7 && steps < 8)
        {
            Time.FixedAccumulator -= fixedDt;
            steps++;
            Time.InFixedStep = true;
            Time.DeltaTime = fixedDt;
            Time.FixedTime += fixedDt;
            RunStarts();
            RunPass(_fixedUpdates, _reslotFixed, 1);
            for (int i = 0; i < _systems.Count; i++) _systems[i].FixedStep(fixedDt);
            Time.InFixedStep = false;
            Time.DeltaTime = Time.FrameDelta;
        }
        if (steps == 8) Time.FixedAccumulator = 0;

        RunStarts();
        RunPass(_updates, _reslotUpdate, 0);
        Coroutines.Tick();
        Invokes.Tick();
        for (int i = 0; i < _systems.Count; i++) _systems[i].PostUpdate();
        RunPass(_lateUpdates, _reslotLate, 2);
        for (int i = 0; i < _systems.Count; i++) _systems[i].PostLateUpdate();
        EndOfFrame();
        for (int i = 0; i < _systems.Count; i++) _systems[i].EndFrame();
    }

    private void RunPass(UpdateList list, Action<Component, int> reslot, int hook)
    {
        list.BeginPass();
        try
        {
            int n = list.Count;
            for (int i = 0; i < n; i++)
            {
                var c = list[i];
                if (c is null || !c.Started || !c.EnabledInLifecycle) continue;
                try
                {
                    switch (hook)
                    {
                        case 0: c.Update(); break;
                        case 1: c.FixedUpdate(); break;
                        default: c.LateUpdate(); break;
                    }
                }
                catch (Exception e) when (!ThrowOnHookException)
                {
                    ReportException(c, e);
                }
            }
        }
        finally
        {
            list.EndPass(reslot);
        }
    }

    /// <summary>
    /// Why the scene loaded last could not be set up, or null: a component of it threw in Awake, OnEnable or Start
    /// while the scene was being built or in its first frame. Such a scene is broken (a mission without its
    /// controller), so hosts end the run with this reason instead of playing on.
    /// </summary>
    public string? SceneFailure { get; private set; }

    // The scene being set up: from its build until the first Start pass after it has run.
    private Scene? _settingUp;
    private bool _inSetUpHooks;

    internal void BeginSetUp(Scene scene)
    {
        _settingUp = scene;
        SceneFailure = null;
    }

    /// <summary>Runs the set-up hooks (Awake, OnEnable) of a freshly built scene, so a failure in them is the scene's.</summary>
    internal void SetUp(Action enable)
    {
        _inSetUpHooks = true;
        try { enable(); }
        finally { _inSetUpHooks = false; }
    }

    private void RunStarts()
    {
        if (_settingUp != null)
        {
            _inSetUpHooks = true;
            try { RunQueuedStarts(); }
            finally
            {
                _inSetUpHooks = false;
                _settingUp = null;
            }
            return;
        }
        RunQueuedStarts();
    }

    private void RunQueuedStarts()
    {
        if (_startQueue.Count == 0) return;
        // Components queued by a Start run later in this same pass.
        for (int i = 0; i < _startQueue.Count; i++)
        {
            var c = _startQueue[i];
            c.StartSlot = -1;
            if (c.Started || c.DestroyedFlag || !c.EnabledInLifecycle) continue;
            c.Started = true;
            Call(c, static x => x.Start());
        }
        _startQueue.Clear();
    }

    internal void Register(Component c)
    {
        var hooks = c.Hooks;
        if (hooks.Update && c.UpdateSlot < 0) c.UpdateSlot = _updates.Add(c);
        if (hooks.FixedUpdate && c.FixedSlot < 0) c.FixedSlot = _fixedUpdates.Add(c);
        if (hooks.LateUpdate && c.LateSlot < 0) c.LateSlot = _lateUpdates.Add(c);
        if (!c.Started && c.StartSlot < 0)
        {
            c.StartSlot = _startQueue.Count;
            _startQueue.Add(c);
        }
    }

    internal void Unregister(Component c)
    {
        if (c.UpdateSlot >= 0) { _updates.Remove(c.UpdateSlot); c.UpdateSlot = -1; }
        if (c.FixedSlot >= 0) { _fixedUpdates.Remove(c.FixedSlot); c.FixedSlot = -1; }
        if (c.LateSlot >= 0) { _lateUpdates.Remove(c.LateSlot); c.LateSlot = -1; }
    }

    /// <summary>Calls a hook, logging (or, in tests, rethrowing) what it throws.</summary>
    internal void Call(Component c, Action<Component> hook)
    {
        try { hook(c); }
        catch (Exception e) when (!ThrowOnHookException) { ReportException(c, e); }
    }

    internal void Call(Component c, Action method)
    {
        try { method(); }
        catch (Exception e) when (!ThrowOnHookException) { ReportException(c, e); }
    }

    internal void ReportException(Component c, Exception e)
    {
        if (ThrowOnHookException) throw new InvalidOperationException($"{c}: {e.Message}", e);
        string line = $"{c.GetType().Name} on '{c.GameObject?.Name}': {e.GetType().Name}: {e.Message}";
        Log($"error: {line}");
        if (_inSetUpHooks && _settingUp != null && c.GameObject?.Scene == _settingUp)
            SceneFailure ??= $"scene '{_settingUp.Name}' could not be set up: {line}";
        ExceptionLogged?.Invoke(c, e);
    }

    /// <summary>Raised for every exception a hook threw (for the crash log).</summary>
    public event Action<Component, Exception>? ExceptionLogged;

    internal void BeforeSceneBuild(Scene scene)
    {
        for (int i = 0; i < _systems.Count; i++) _systems[i].SceneStarting(scene);
    }

    // --- objects ---

    /// <summary>Makes an empty root object in the loaded scene.</summary>
    public GameObject CreateObject(string name) => Scenes.Active.CreateObject(name);

    /// <summary>Copies a template at a world pose, under a parent or as a root of the given (default: loaded) scene.</summary>
    public GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null, Scene? scene = null)
    {
        var copy = TemplateCloner.Clone(template);
        if (parent != null)
        {
            copy.Transform.LocalPosition = parent.InverseTransformPoint(position);
            copy.Transform.LocalRotation = Quaternion.Concatenate(rotation, Quaternion.Inverse(parent.Rotation));
            copy.Transform.SetParent(parent, false);
        }
        else
        {
            copy.Transform.LocalPosition = position;
            copy.Transform.LocalRotation = rotation;
            (scene ?? Scenes.Active).Add(copy);
        }
        return copy;
    }

    /// <summary>Copies a template under a parent, keeping the template's local pose.</summary>
    public GameObject Instantiate(GameObject template, Transform parent)
    {
        var copy = TemplateCloner.Clone(template);
        copy.Transform.SetParent(parent, false);
        return copy;
    }

    /// <summary>Copies a template as a root of the loaded scene, keeping its pose.</summary>
    public GameObject Instantiate(GameObject template)
    {
        var copy = TemplateCloner.Clone(template);
        Scenes.Active.Add(copy);
        return copy;
    }

    /// <summary>Copies a template tree without putting it in a scene (a new template).</summary>
    public static GameObject CloneTemplate(GameObject template) => TemplateCloner.Clone(template);

    public void DontDestroyOnLoad(GameObject go) => Scenes.DontDestroyOnLoad(go);

    /// <summary>The screen's size in pixels as the host sees it: input, drawing and the interface's layout follow it.</summary>
    public void SetScreenSize(System.Numerics.Vector2 size)
    {
        Input.ScreenSize = size;
        Rendering.ScreenSize = size;
    }

    /// <summary>First active object of that name in the loaded scene, then in the persistent one.</summary>
    public GameObject? Find(string name) => Scenes.Active.Find(name) ?? Scenes.Persistent.Find(name);

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in LoadedScenes())
            foreach (var r in scene.RootObjects)
            {
                var c = r.GetComponentInChildren<T>(includeInactive);
                if (c != null) return c;
            }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var scene in LoadedScenes())
            foreach (var r in scene.RootObjects) r.GetComponentsInChildren(list, includeInactive);
        return list;
    }

    public IEnumerable<Scene> LoadedScenes()
    {
        yield return Scenes.Active;
        yield return Scenes.Persistent;
    }

    /// <summary>Destroys at the end of this frame, or after a delay in game seconds.</summary>
    public void Destroy(EngineObject? target, float delaySeconds = 0f)
    {
        if (target is null || target.DestroyedFlag) return;
        if (delaySeconds > 0) { _delayedDestroys.Add((target, Time.Time + delaySeconds)); return; }
        if (target.DestroyQueued) return;
        target.DestroyQueued = true;
        _destroyQueue.Add(target);
    }

    /// <summary>Destroys at once.</summary>
    public void DestroyImmediate(EngineObject? target)
    {
        if (target is null || target.DestroyedFlag) return;
        DestroyNow(target);
    }

    private void EndOfFrame()
    {
        if (_delayedDestroys.Count > 0)
        {
            double now = Time.Time;
            for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
            {
                if (now + 1e-9 < _delayedDestroys[i].due) continue;
                Destroy(_delayedDestroys[i].target);
                _delayedDestroys.RemoveAt(i);
            }
        }
        // Destroys may queue more destroys (OnDestroy handlers); drain them all.
        for (int i = 0; i < _destroyQueue.Count; i++) DestroyNow(_destroyQueue[i]);
        _destroyQueue.Clear();
        if (Scenes.IsLoadPending) Scenes.ApplyPending();
    }

    internal void DestroyNow(EngineObject target)
    {
        if (target.DestroyedFlag) return;
        switch (target)
        {
            case GameObject go:
                DisableTree(go);
                DestroyTree(go);
                go.Transform.DetachForDestroy();
                break;
            case Component c:
                if (c.GameObject != null && c.GameObject.Scene != null)
                {
                    if (c.EnabledInLifecycle) Lifecycle.Deactivate(c);
                    Coroutines.StopAll(c);
                    if (c.Awoken) Call(c, static x => x.OnDestroy());
                }
                c.DestroyedFlag = true;
                c.GameObject?.RemoveComponentRaw(c);
                break;
        }
    }

    private void DisableTree(GameObject go)
    {
        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++) DisableTree(t.GetChild(i).GameObject);
        if (go.Scene == null) return;
        foreach (var c in go.ComponentList)
        {
            if (c.EnabledInLifecycle) Lifecycle.Deactivate(c);
            Coroutines.StopAll(c);
        }
    }

    private void DestroyTree(GameObject go)
    {
        var t = go.Transform;
        if (go.Scene != null)
            foreach (var c in go.ComponentList.ToArray())
                if (c.Awoken && !c.DestroyedFlag) Call(c, static x => x.OnDestroy());
        foreach (var c in go.ComponentList) c.DestroyedFlag = true;
        go.DestroyedFlag = true;
        for (int i = 0; i < t.ChildCount; i++) DestroyTree(t.GetChild(i).GameObject);
    }
}
