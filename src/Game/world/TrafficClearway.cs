using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Physics;

namespace FireRescue.Game.World;

/// <summary>
/// On the player's vehicle: while its siren is on, a "TrafficStop" volume runs ahead of it, so the traffic cars
/// in front stop and let it pass (they drive on 2 s after it has gone by). The volume is an object of its own,
/// not a child, so what it touches is never reported to the vehicle as the vehicle's own trigger.
/// </summary>
public sealed class TrafficClearway : Component
{
    /// <summary>Width, height and length of the cleared stretch.</summary>
    public Vector3 Size = new(10f, 3f, 26f);
    /// <summary>Gap between the vehicle's middle and the start of the stretch.</summary>
    public float Ahead = 3f;

    private GameObject? _volume;
    private bool _on;

    /// <summary>The travelling volume (made on first use).</summary>
    public GameObject? Volume => _volume;

    /// <summary>True while the siren asks for a clear way.</summary>
    public bool On => _on;

    /// <summary>Turns the clear way on or off with the siren.</summary>
    public void SetOn(bool on)
    {
        _on = on;
        Sync();
    }

    protected override void OnEnable() => Sync();

    protected override void OnDisable()
    {
        if (_volume != null) _volume.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (_volume != null) Destroy(_volume);
    }

    // Before the physics step, so the volume stands where the vehicle is going this step.
    protected override void FixedUpdate() => Place();

    private void Sync()
    {
        if (GameObject.Scene == null) return;
        bool show = _on && IsActiveAndEnabled;
        if (show && _volume == null)
        {
            _volume = new GameObject("SirenClearway") { Layer = Layers.TrafficStop };
            var box = _volume.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = Size;
            _volume.SetActive(false);
            GameObject.Scene.Add(_volume);
        }
        if (_volume == null) return;
        _volume.SetActive(show);
        if (show) Place();
    }

    private void Place()
    {
        if (_volume == null || !_volume.ActiveSelf) return;
        var t = Transform;
        var forward = t.Forward;
        forward.Y = 0;
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        _volume.Transform.SetPositionAndRotation(t.Position + forward * (Ahead + Size.Z / 2f) + new Vector3(0, Size.Y / 2f, 0),
            Rotations.Yaw(t.Yaw));
    }
}
