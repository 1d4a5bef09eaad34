/*
 * Walks the set by index once per PostUpdate, between BeginPass and EndPass, so a component
 * removed while another advances leaves a null hole and shifts no slots; Attach has to supply the
 * runtime first.
 */
namespace FireRescue.Engine.Animation;

/// <summary>Advances every enabled <see cref="Animation"/> in game time after Update and the particles.</summary>
public sealed class AnimationSystem : IRuntimeSystem
{
    private readonly ComponentSet<Animation> _animations = new();
    private Runtime _runtime = null!;

    public int Order => 200;

    /// <summary>Enabled animation components.</summary>
    public IReadOnlyList<Animation> Animations => _animations.Items;

    public void Attach(Runtime runtime) => _runtime = runtime;

    internal void Add(Animation a) => _animations.Add(a);
    internal void Remove(Animation a) => _animations.Remove(a);

    public void PostUpdate()
    {
        float dt = _runtime.Time.DeltaTime;
        _animations.BeginPass();
        try
        {
            // Count is read again on each turn, so an animation added during the pass is advanced
            // in it too.
            for (int i = 0; i < _animations.Count; i++)
            {
                var a = _animations[i];
                if (a is null || !a.IsPlaying) continue;
                try { a.Advance(dt); }
                catch (Exception e) when (!_runtime.ThrowOnHookException) { _runtime.ReportException(a, e); }
            }
        }
        finally
        {
            // Runs even when an exception leaves the loop; a pass left open would keep holes from
            // being closed.
            _animations.EndPass();
        }
    }
}
