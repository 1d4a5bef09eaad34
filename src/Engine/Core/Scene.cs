namespace FireRescue.Engine;

/// <summary>
/// A loaded scene: its root objects in order. A scene is built by code from data while it is not yet live;
/// once the builder returns, every active object is created and enabled, parents first.
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(Runtime runtime, string name, bool persistent)
    {
        Runtime = runtime;
        Name = name;
        IsPersistent = persistent;
    }

    public string Name { get; }
    public Runtime Runtime { get; }

    /// <summary>The scene that holds objects kept across scene changes.</summary>
    public bool IsPersistent { get; }

    /// <summary>True once built; components of a live scene run.</summary>
    public bool IsLive { get; internal set; }

    public IReadOnlyList<GameObject> RootObjects => _roots;

    /// <summary>Makes a new root object in this scene.</summary>
    public GameObject CreateObject(string name)
    {
        var go = new GameObject(name);
        Add(go);
        return go;
    }

    /// <summary>Makes a new object under a parent of this scene.</summary>
    public GameObject CreateObject(string name, Transform parent) => new(name, parent);

    /// <summary>Adds a detached object tree as a root of this scene.</summary>
    public void Add(GameObject root)
    {
        if (root.Scene == this) return;
        if (root.Scene != null || root.Transform.Parent != null)
            throw new InvalidOperationException($"'{root.Name}' already belongs to a scene");
        _roots.Add(root);
        root.OnParentChanged(null, this);
    }

    internal void AddRoot(GameObject go)
    {
        if (!_roots.Contains(go)) _roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    internal int RootIndex(GameObject go) => _roots.IndexOf(go);

    /// <summary>First object of that name that is active in the hierarchy, depth-first in root order.</summary>
    public GameObject? Find(string name)
    {
        foreach (var r in _roots)
        {
            var f = FindIn(r, name);
            if (f != null) return f;
        }
        return null;
    }

    private static GameObject? FindIn(GameObject go, string name)
    {
        if (!go.ActiveInHierarchy) return null;
        if (go.Name == name) return go;
        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var f = FindIn(t.GetChild(i).GameObject, name);
            if (f != null) return f;
        }
        return null;
    }

    /// <summary>Every component of type T in the scene, active or not, depth-first.</summary>
    public void FindAll<T>(List<T> results, bool includeInactive = true) where T : class
    {
        foreach (var r in _roots) r.GetComponentsInChildren(results, includeInactive);
    }

    public override string ToString() => $"Scene({Name})";
}
