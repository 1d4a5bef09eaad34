using System.Collections.Concurrent;
using System.Reflection;

namespace FireRescue.Engine;

/// <summary>
/// Which per-frame hooks a component type overrides, found once per type, so the runtime only calls
/// components that have something to do each frame.
/// </summary>
internal sealed class HookSet
{
    private static readonly ConcurrentDictionary<Type, HookSet> Cache = new();

    public bool Update, FixedUpdate, LateUpdate;

    /// <summary>Overrides OnTriggerStay: only these hear every step of an overlap.</summary>
    public bool TriggerStay;

    public static HookSet Of(Type type) => Cache.GetOrAdd(type, Build);

    private static HookSet Build(Type type) => new()
    {
        Update = Overrides(type, nameof(Component.Update)),
        FixedUpdate = Overrides(type, nameof(Component.FixedUpdate)),
        LateUpdate = Overrides(type, nameof(Component.LateUpdate)),
        TriggerStay = Overrides(type, nameof(Component.OnTriggerStay), typeof(Physics.Collider)),
    };

    private static bool Overrides(Type type, string name, params Type[] parameters)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters);
        return m != null && m.DeclaringType != typeof(Component);
    }
}
