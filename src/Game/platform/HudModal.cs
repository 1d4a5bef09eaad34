using FireRescue.Engine;
using FireRescue.Engine.UI;

namespace FireRescue.Game.Platform;

/// <summary>
/// Makes a panel modal: while it is shown, the canvases below it take no taps or keys, so an action key cannot
/// fire behind the pause menu. Several modals may hold the same canvas; it unlocks when the last one hides.
/// </summary>
public sealed class HudModal : Component
{
    public HudLock[] Below = Array.Empty<HudLock>();
    /// <summary>Also holds the player's walking and driving while shown (see <see cref="ControlHold"/>).</summary>
    public bool HoldsControls;

    protected override void OnEnable()
    {
        foreach (var l in Below) l?.Acquire();
        if (HoldsControls) Runtime.Services.GetOrAdd(static () => new ControlHold()).Acquire(this);
    }

    protected override void OnDisable()
    {
        foreach (var l in Below) l?.Release();
        if (HoldsControls) Runtime.Services.Find<ControlHold>()?.Release(this);
    }
}
