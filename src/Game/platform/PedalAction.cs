
namespace FireRescue.Game.Platform;

/// <summary>What a held driving button does while it is down.</summary>
public enum PedalAction
{
    SteerLeft,
    SteerRight,
    Gas,
    Brake,
}
