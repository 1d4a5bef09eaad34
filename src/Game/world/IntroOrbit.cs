/*
 * Circles its object round Center at a set height, re-aiming it after each move.
 */
using System.Numerics;
using FireRescue.Engine;

namespace FireRescue.Game.World;

/// <summary>Sweeps its camera around a point while shown (the level-0 intro).</summary>
public sealed class IntroOrbit : Component
{
    public Vector3 Center;
    public float Radius = 16f;
    public float Height = 7f;
    public float DegreesPerSecond = 22f;
    private float _angle = 200f;

    protected override void OnEnable() => Place();

    protected override void Update()
    {
        // Scaled by frame time, so at 22 degrees a second a full turn takes about 16.4 seconds;
        // the angle carries over when the component is disabled and enabled again.
        _angle += DegreesPerSecond * Time.DeltaTime;
        Place();
    }

    private void Place()
    {
        var dir = Vector3.Transform(Vector3.UnitZ, Rotations.Yaw(_angle));
        Transform.Position = Center + dir * Radius + new Vector3(0, Height, 0);
        Transform.LookAt(Center + new Vector3(0, 1.5f, 0));
    }
}
