using FireRescue.Engine;
using FireRescue.Engine.UI;

namespace FireRescue.Game.Scenes;

/// <summary>
/// Makes a panel modal: while it is shown, the canvases below it take no taps or keys, so an action key cannot
/// fire behind the pause menu. Several modals may hold the same canvas; it unlocks when the last one hides.
/// </summary>
public sealed class HudModal : Component
{
    public HudLock[] Below = Array.Empty<HudLock>();

    protected override void OnEnable()
    {
        foreach (var l in Below) l?.Acquire();
    }

    protected override void OnDisable()
    {
        foreach (var l in Below) l?.Release();
    }
}

/// <summary>A canvas that modal panels can lock, through a canvas group on the same object.</summary>
public sealed class HudLock : Component
{
    private int _holders;

    public CanvasGroup? Group;

    /// <summary>True while some modal panel holds this canvas.</summary>
    public bool Locked => _holders > 0;

    public void Acquire()
    {
        _holders++;
        Apply();
    }

    public void Release()
    {
        if (_holders > 0) _holders--;
        Apply();
    }

    private void Apply()
    {
        if (Group != null) Group.Interactable = _holders == 0;
    }
}
