namespace FireRescue.Engine;

/// <summary>
/// The lifecycle transitions of components. Every entry point is idempotent, so an object that is enabled
/// twice (a reparent and an activation in one call) gets its hooks once.
/// </summary>
internal static class Lifecycle
{
    /// <summary>Creates (Awake) and enables a component of a live object.</summary>
    public static void Activate(Component c)
    {
        var go = c.GameObject;
        if (c.DestroyedFlag || !go.IsLive) return;
        var rt = go.Scene!.Runtime;
        if (!c.Awoken)
        {
            c.Awoken = true;
            rt.Call(c, static x => x.Awake());
            if (c.DestroyedFlag || !go.IsLive) return;
        }
        if (c.Enabled && !c.EnabledInLifecycle)
        {
            c.EnabledInLifecycle = true;
            rt.Register(c);
            rt.Call(c, static x => x.OnEnable());
        }
    }

    /// <summary>Disables a component that was enabled in the lifecycle.</summary>
    public static void Deactivate(Component c)
    {
        if (!c.EnabledInLifecycle) return;
        c.EnabledInLifecycle = false;
        var rt = c.GameObject.Scene!.Runtime;
        rt.Unregister(c);
        rt.Call(c, static x => x.OnDisable());
    }

    public static void EnableObject(GameObject go)
    {
        var list = go.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            if (!go.IsLive) return;
            Activate(list[i]);
        }
    }

    public static void DisableObject(GameObject go)
    {
        var rt = go.Scene!.Runtime;
        var list = go.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            Deactivate(list[i]);
            rt.Coroutines.StopAll(list[i]);
        }
    }

    /// <summary>Enables every object of a subtree that is active in the hierarchy, parents first.</summary>
    public static void EnableTree(GameObject root)
    {
        if (!root.IsLive) return;
        EnableObject(root);
        var t = root.Transform;
        for (int i = 0; i < t.ChildCount; i++) EnableTree(t.GetChild(i).GameObject);
    }
}
