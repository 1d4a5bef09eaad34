using FireRescue.Engine.Animation;

namespace FireRescue.Engine.Tweens;

/// <summary>
/// Steps every <see cref="Tween"/> after Update and finds tweens by identifier. A tween belongs here from its
/// first activation until it is destroyed, so a restart by identifier also resets tweens on objects hidden at
/// that moment (they go on when shown).
/// </summary>
public sealed class TweenSystem : IRuntimeSystem
{
    private readonly ComponentSet<Tween> _tweens = new();
    private Runtime _runtime = null!;

    public int Order => 250;

    public IReadOnlyList<Tween> Tweens => _tweens.Items;

    public void Attach(Runtime runtime) => _runtime = runtime;

    internal void Add(Tween t) => _tweens.Add(t);
    internal void Remove(Tween t) => _tweens.Remove(t);

    /// <summary>Restarts every tween with that identifier; returns how many there were.</summary>
    public int Restart(string id) => ForEach(id, static t => t.Restart());

    /// <summary>Plays (resumes) every tween with that identifier.</summary>
    public int Play(string id) => ForEach(id, static t => t.Play());

    /// <summary>Pauses every tween with that identifier.</summary>
    public int Pause(string id) => ForEach(id, static t => t.Pause());

    private int ForEach(string id, Action<Tween> action)
    {
        int n = 0;
        _tweens.BeginPass();
        try
        {
            for (int i = 0; i < _tweens.Count; i++)
            {
                var t = _tweens[i];
                if (t is null || t.IsDestroyed || t.Id != id) continue;
                action(t);
                n++;
            }
        }
        finally
        {
            _tweens.EndPass();
        }
        return n;
    }

    public void PostUpdate()
    {
        float dt = _runtime.Time.DeltaTime;
        float real = _runtime.Time.UnscaledDeltaTime;
        _tweens.BeginPass();
        try
        {
            for (int i = 0; i < _tweens.Count; i++)
            {
                var t = _tweens[i];
                if (t is null || !t.IsPlaying || !t.IsActiveAndEnabled) continue;
                try { t.Advance(dt, real); }
                catch (Exception e) when (!_runtime.ThrowOnHookException) { _runtime.ReportException(t, e); }
            }
        }
        finally
        {
            _tweens.EndPass();
        }
    }
}
