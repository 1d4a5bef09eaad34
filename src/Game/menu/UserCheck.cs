using FireRescue.Engine;

namespace FireRescue.Game.Menu;

/// <summary>A marker on the splash scene with no behaviour of its own.</summary>
public sealed class UserCheck : Component
{
}
