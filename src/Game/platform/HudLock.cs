using FireRescue.Engine;
using FireRescue.Engine.UI;

namespace FireRescue.Game.Platform;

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
