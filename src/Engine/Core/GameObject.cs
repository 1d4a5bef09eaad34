using System.Numerics;

namespace FireRescue.Engine;

/// <summary>
/// A named node of a scene: tag, layer, active flag, a transform and components. An object that belongs to no
/// scene is a template: its components are plain data, readable at any time, and never run until a copy of
/// it is made into a scene with <see cref="Runtime.Instantiate(GameObject, Vector3, Quaternion, Transform?)"/>.
/// </summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> ComponentList = new();

    // Components here that override OnTriggerStay: physics sends an object without any no stay reports.
    internal int StayListeners;
    private bool _activeSelf = true;
    private bool _activeInHierarchy = true;

    /// <summary>A detached object: a template, or the root of a tree to add to a scene later.</summary>
    public GameObject(string name)
    {
        Name = name;
        Transform = new Transform(this);
    }

    /// <summary>An object under a parent, joining the parent's scene (if any).</summary>
    public GameObject(string name, Transform parent) : this(name)
    {
        Transform.SetParent(parent, false);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }

    /// <summary>The scene this object lives in; null for templates.</summary>
    public Scene? Scene { get; private set; }

    public bool IsTemplate => Scene == null;
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy && !DestroyedFlag;
    public Runtime? Runtime => Scene?.Runtime;
    public IReadOnlyList<Component> Components => ComponentList;

    /// <summary>True while the object's components take part in the lifecycle.</summary>
    internal bool IsLive => Scene != null && Scene.IsLive && _activeInHierarchy && !DestroyedFlag;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Shows or hides the object and its subtree; components get OnEnable/OnDisable.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        RefreshActive();
    }

    internal void RefreshActive()
    {
        var parent = Transform.Parent;
        bool now = _activeSelf && (parent == null || parent.GameObject._activeInHierarchy);
        if (now == _activeInHierarchy) return;
        _activeInHierarchy = now;
        bool live = Scene != null && Scene.IsLive && !DestroyedFlag;
        if (!now)
        {
            // Children go first, so a parent's OnDisable sees its subtree already off.
            for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.RefreshActive();
            if (live) Lifecycle.DisableObject(this);
        }
        else
        {
            if (live) Lifecycle.EnableObject(this);
            for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.RefreshActive();
        }
    }

    internal void OnParentChanged(Scene? oldScene, Scene? newScene)
    {
        if (oldScene != newScene) SetSceneTree(newScene);
        RefreshActive();
        if (newScene != null && newScene.IsLive) Lifecycle.EnableTree(this);
    }

    internal void SetSceneTree(Scene? scene)
    {
        Scene = scene;
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.SetSceneTree(scene);
    }

    internal void SetSceneRaw(Scene? scene) => Scene = scene;

    internal void SetActiveRaw(bool self, bool inHierarchy)
    {
        _activeSelf = self;
        _activeInHierarchy = inHierarchy;
    }

    // --- components ---

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type)!);

    /// <summary>Adds a component; in a live scene it is created (Awake) and enabled at once.</summary>
    public Component AddComponent(Component component)
    {
        if (component.GameObject != null) throw new InvalidOperationException("component already belongs to an object");
        component.GameObject = this;
        AddToList(component);
        if (IsLive) Lifecycle.Activate(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in ComponentList)
            if (c is T t && !c.DestroyedFlag) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in ComponentList)
            if (type.IsInstanceOfType(c) && !c.DestroyedFlag) return c;
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in ComponentList)
            if (c is T t && !c.DestroyedFlag) results.Add(t);
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>This object's component or the first one found depth-first in its children.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && Scene != null) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (!includeInactive && !child.ActiveSelf) continue;
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeSelf) return;
        GetComponents(results);
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    internal void AddToList(Component c)
    {
        ComponentList.Add(c);
        if (c.Hooks.TriggerStay) StayListeners++;
    }

    internal void RemoveComponentRaw(Component c)
    {
        // By reference: destroyed components compare equal to each other.
        for (int i = 0; i < ComponentList.Count; i++)
        {
            if (!ReferenceEquals(ComponentList[i], c)) continue;
            ComponentList.RemoveAt(i);
            if (c.Hooks.TriggerStay) StayListeners--;
            return;
        }
    }

    public override string ToString() => $"GameObject({Name})";
}
