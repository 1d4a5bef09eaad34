using FireRescue.Engine;

namespace FireRescue.Game.Platform;

/// <summary>
/// Holds the firefighter and the vehicle still while a panel that stops the mission clock is up (the objective),
/// so walking or driving under it cannot gain time. Per runtime; several panels may hold at once, and a holder
/// that went away with its scene holds nothing.
/// </summary>
public sealed class ControlHold
{
    private readonly List<Component> _holders = new(4);

    public bool Held
    {
        get
        {
            for (int i = 0; i < _holders.Count; i++)
                if (_holders[i].GameObject.ActiveInHierarchy) return true;
            return false;
        }
    }

    public void Acquire(Component holder)
    {
        _holders.RemoveAll(static h => h.GameObject.IsDestroyed);
        if (!_holders.Contains(holder)) _holders.Add(holder);
    }

    public void Release(Component holder) => _holders.Remove(holder);
}
