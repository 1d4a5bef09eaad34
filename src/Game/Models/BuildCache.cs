
namespace FireRescue.Game.Models;

/// <summary>
/// Builds each value once per key and hands out the shared instance. Locked because tests build models from
/// several threads at once; the game itself only asks from the main thread.
/// </summary>
internal sealed class BuildCache<TKey, TValue> where TKey : notnull
{
    private readonly Dictionary<TKey, TValue> _values = new();
    private readonly object _gate = new();

    public TValue Get(TKey key, Func<TKey, TValue> build)
    {
        lock (_gate)
        {
            if (!_values.TryGetValue(key, out var value))
            {
                value = build(key);
                _values[key] = value;
            }
            return value;
        }
    }
}
