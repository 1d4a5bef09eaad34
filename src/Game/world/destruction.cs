using FireRescue.Engine;

namespace FireRescue.Game.World;

/// <summary>A breakable door or prop that crushes into chunks.</summary>
public sealed class destruction : Component
{
    public bool IsCrushed;
    public bool IsInteriorIsCrushed;
}
