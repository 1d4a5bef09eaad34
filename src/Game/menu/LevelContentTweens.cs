using FireRescue.Engine;
using FireRescue.Engine.Tweens;

namespace FireRescue.Game.Menu;

/// <summary>The level list's tweens, each with an identifier "1" to "4" for a group of levels.</summary>
public sealed class LevelContentTweens : Component
{
    public Tween[] Tweens = Array.Empty<Tween>();
}
