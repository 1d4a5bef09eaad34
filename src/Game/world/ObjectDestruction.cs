using FireRescue.Engine;

namespace FireRescue.Game.World;

/// <summary>A knock-over prop (a pole) that falls when the vehicle drives into it and comes back later.</summary>
public sealed class ObjectDestruction : Component
{
    public bool CheckIsPlayerOnPosition;
    public bool IsDestructed { get; private set; }

    public void Destruct()
    {
        if (IsDestructed) return;
        IsDestructed = true;
    }
}
