namespace FireRescue.Engine;

/// <summary>
/// Scenes registered by name and built by code. A load replaces the current scene at the end of the frame;
/// objects moved to the persistent scene survive. An unknown name is refused with an error line and the
/// current scene stays.
/// </summary>
public sealed class SceneManager
{
    private readonly Runtime _runtime;
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private string? _pending;

    internal SceneManager(Runtime runtime)
    {
        _runtime = runtime;
        Persistent = new Scene(runtime, "DontDestroyOnLoad", persistent: true) { IsLive = true };
        Active = new Scene(runtime, "", persistent: false) { IsLive = true };
    }

    /// <summary>The scene that holds the kept objects.</summary>
    public Scene Persistent { get; }

    /// <summary>The loaded scene.</summary>
    public Scene Active { get; private set; }

    public string ActiveSceneName => Active.Name;

    /// <summary>Raised after a scene was built and made live.</summary>
    public event Action<Scene>? SceneLoaded;

    public IEnumerable<string> Names => _builders.Keys;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    public void Register(string name, Action<Scene> build) => _builders[name] = build;

    /// <summary>Asks for a scene change at the end of this frame. False (and an error line) for an unknown name.</summary>
    public bool LoadScene(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            _runtime.Log($"error: cannot load scene '{name}': no such scene; staying in '{Active.Name}'");
            return false;
        }
        _pending = name;
        return true;
    }

    public bool IsLoadPending => _pending != null;

    /// <summary>Loads a scene now (host start-up and tests).</summary>
    public bool LoadImmediately(string name)
    {
        if (!LoadScene(name)) return false;
        ApplyPending();
        return true;
    }

    internal void ApplyPending()
    {
        if (_pending == null) return;
        var name = _pending;
        _pending = null;

        var old = Active;
        old.IsLive = true;
        foreach (var root in old.RootObjects.ToArray()) _runtime.DestroyNow(root);
        old.IsLive = false;

        var scene = new Scene(_runtime, name, persistent: false);
        Active = scene;
        _runtime.BeforeSceneBuild(scene);
        _runtime.BeginSetUp(scene);
        _builders[name](scene);
        scene.IsLive = true;
        _runtime.SetUp(() =>
        {
            foreach (var root in scene.RootObjects.ToArray()) Lifecycle.EnableTree(root);
        });
        SceneLoaded?.Invoke(scene);
    }

    /// <summary>Moves a root object (or the root of the given object) into the persistent scene.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        var root = go.Transform.Root.GameObject;
        if (root.Scene == Persistent || root.Scene == null) return;
        root.Scene.RemoveRoot(root);
        Persistent.AddRoot(root);
        root.SetSceneTree(Persistent);
    }
}
