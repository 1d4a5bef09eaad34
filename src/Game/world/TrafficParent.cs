using FireRescue.Engine;

namespace FireRescue.Game.World;

/// <summary>A traffic car's root: hides itself for a while when the player's vehicle hits it.</summary>
public sealed class TrafficParent : Component
{
    public bool Removing { get; private set; }

    public void BeginRemoval()
    {
        if (Removing) return;
        Removing = true;
    }
}
