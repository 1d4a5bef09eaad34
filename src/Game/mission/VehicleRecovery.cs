using System.Collections;
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Input;
using FireRescue.Game.Foundation;
using FireRescue.Game.Platform;

namespace FireRescue.Game.Mission;

/// <summary>
/// Puts a stuck vehicle back on the road: the back-on-the-road key (Backspace unless the player chose another)
/// or the pad's Back button, while driving, fades to black, sets the vehicle on the nearest point of the
/// nearest traffic lane facing along it, standing still, and fades back in.
/// </summary>
public sealed class VehicleRecovery : Component
{
    /// <summary>The traffic lanes' points, in driving order, set by the scene builder.</summary>
    public Vector3[][] Lanes = [];
    /// <summary>Seconds of the fade to black before the vehicle moves.</summary>
    public float FadeSeconds = 0.3f;

    private bool _busy;

    /// <summary>Times the vehicle has been put back (for tools and tests).</summary>
    public int Recoveries { get; private set; }

    protected override void Update()
    {
        var gm = GameManager.instance;
        if (gm == null || !gm.CarDrive || _busy) return;
        var input = Runtime.Input;
        if (input.GetKeyDown(Runtime.KeyBindings.Of(GameAction.ResetVehicle)) || input.GetButtonDown(GamepadButton.Back)) Recover();
    }

    /// <summary>Starts putting the vehicle back; nothing while on foot or while one is under way.</summary>
    public void Recover()
    {
        var gm = GameManager.instance;
        if (gm == null || !gm.CarDrive || _busy || gm.CurrentCar == null) return;
        StartCoroutine(Sequence(gm));
    }

    private IEnumerator Sequence(GameManager gm)
    {
        _busy = true;
        gm.StartCoroutine(gm.FaderIn());
        yield return new WaitForSeconds(FadeSeconds);
        var car = gm.CurrentCar;
        if (car != null && gm.CarDrive && Nearest(car.Transform.Position, out var at, out var along))
        {
            var rot = Rotations.Yaw(Rotations.YawOf(along));
            var controller = car.GetComponent<VehicleController>();
            if (controller != null) controller.Teleport(at with { Y = car.Transform.Position.Y }, rot);
            else car.Transform.SetPositionAndRotation(at with { Y = car.Transform.Position.Y }, rot);
            Recoveries++;
        }
        gm.StartCoroutine(gm.FaderOut());
        _busy = false;
    }

    /// <summary>The nearest point on any lane to a position, and the lane's direction there.</summary>
    public bool Nearest(Vector3 from, out Vector3 at, out Vector3 along)
    {
        at = default;
        along = Vector3.UnitZ;
        float best = float.MaxValue;
        foreach (var lane in Lanes)
        {
            for (int i = 1; i < lane.Length; i++)
            {
                var a = lane[i - 1];
                var b = lane[i];
                var ab = new Vector3(b.X - a.X, 0, b.Z - a.Z);
                float len2 = ab.LengthSquared();
                if (len2 < 1e-6f) continue;
                float t = Math.Clamp(Vector3.Dot(new Vector3(from.X - a.X, 0, from.Z - a.Z), ab) / len2, 0f, 1f);
                var p = a + (b - a) * t;
                float d = (p.X - from.X) * (p.X - from.X) + (p.Z - from.Z) * (p.Z - from.Z);
                if (d < best)
                {
                    best = d;
                    at = p;
                    along = Vector3.Normalize(ab);
                }
            }
        }
        return best < float.MaxValue;
    }
}
