namespace FireRescue.Game.World;

/// <summary>
/// Something under the nozzle that turns it itself while it works (the jet's aim), so <see cref="lookcamera"/>
/// leaves the nozzle to it.
/// </summary>
public interface INozzleAim
{
    bool IsActiveAndEnabled { get; }
}
