using FireRescue.Engine;

namespace FireRescue.Game.World;

#pragma warning disable CS8981 // the component keeps the name the scene data uses
/// <summary>A breakable door or prop that crushes into chunks.</summary>
public sealed class destruction : Component
{
    public bool IsCrushed;
    public bool IsInteriorIsCrushed;
}
#pragma warning restore CS8981
