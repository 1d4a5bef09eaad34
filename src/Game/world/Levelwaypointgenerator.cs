using FireRescue.Engine;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.World;

/// <summary>The level's route line from the station to the site, drawn as a wide ribbon on the road.</summary>
public sealed class Levelwaypointgenerator : Component
{
    public float LevelPathWidth = 5f;
    public LineRenderer? Line;

    protected override void LateUpdate()
    {
        if (Line == null) return;
        Line.StartWidth = LevelPathWidth * 0.5f;
        Line.EndWidth = LevelPathWidth * 0.5f;
    }
}
