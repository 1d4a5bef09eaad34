using System.Numerics;
using FireRescue.Engine;

namespace FireRescue.Game.World;

/// <summary>Bobs a marker up and down and turns it, so it catches the eye.</summary>
public sealed class Bobber : Component
{
    public float Amplitude = 0.18f;
    public float Speed = 2.2f;
    private Vector3 _base;
    private float _t;

    protected override void Start() => _base = Transform.LocalPosition;

    protected override void Update()
    {
        _t += Time.DeltaTime;
        Transform.LocalPosition = _base + new Vector3(0, MathF.Sin(_t * Speed) * Amplitude, 0);
        Transform.LocalRotation = Rotations.Yaw(_t * 90f);
    }
}
