using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace FireRescue.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Where a pushing body may be by the end of this step: a circle round its plan centre.</summary>
    private struct Pusher
    {
        public float X, Z, Reach;
    }

    // A pushing body's circle is widened by this much and by three steps of its speed: contacts with a body
    // that joins the plane solver are found one step after it moves there, so it must be in place before then.
    private const float PusherMargin = 2f;

    private Pusher[] _pushers = new Pusher[16];
    private int _pusherCount;

    /// <summary>
    /// Notes where the dynamic bodies (the only ones a kinematic body can touch in the plane) will be this step,
    /// after those moved by hand have been put there.
    /// </summary>
    private void GatherPushers(float dt)
    {
        _pusherCount = 0;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            if (rb.Body is not { BodyType: BodyType.Dynamic } b) continue;
            float reach = rb.PlaneReach + b.LinearVelocity.Length() * dt * 3f + PusherMargin;
            var p = b.Position;
            AddPusher(p.X, p.Y, reach);
            if (rb.Tf.Version != rb.SyncedVersion)
            {
                var put = rb.Tf.Position;
                AddPusher(put.X, put.Z, reach);
            }
            if (rb.HasMove) AddPusher(rb.MoveTarget.X, rb.MoveTarget.Z, reach);
        }
    }

    private void AddPusher(float x, float z, float reach)
    {
        if (_pusherCount == _pushers.Length) Array.Resize(ref _pushers, _pushers.Length * 2);
        _pushers[_pusherCount++] = new Pusher { X = x, Z = z, Reach = reach };
    }

    /// <summary>
    /// True when a kinematic body moved by its transform must be put where it now is in the plane solver: a
    /// dynamic body is near its new place or near where the solver last had it. Far from all of them it can
    /// touch nothing there (kinematic bodies never meet static or other kinematic ones), so a thousand traffic
    /// cars cost the solver nothing until the player's vehicle comes close; queries and triggers use the
    /// transform's pose either way.
    /// </summary>
    private bool MustTeleport(Rigidbody rb)
    {
        if (_pusherCount == 0) return false;
        float reach = rb.PlaneReach;
        var p = rb.Tf.Position;
        for (int i = 0; i < _pusherCount; i++)
        {
            ref readonly var q = ref _pushers[i];
            float r = reach + q.Reach, r2 = r * r;
            float dx = p.X - q.X, dz = p.Z - q.Z;
            if (dx * dx + dz * dz < r2) return true;
            dx = rb.SyncedX - q.X;
            dz = rb.SyncedZ - q.Z;
            if (dx * dx + dz * dz < r2) return true;
        }
        return false;
    }

    /// <summary>Radius round a planar body's origin that holds all its solid shapes (kept as the shapes change).</summary>
    private static float PlaneReach(Rigidbody rb)
    {
        float reach = 0f;
        var list = rb.Colliders;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.Fixture is null) continue;
            float r = MathF.Sqrt(c.FixX * c.FixX + c.FixZ * c.FixZ) + MathF.Sqrt(c.FixHx * c.FixHx + c.FixHz * c.FixHz);
            if (r > reach) reach = r;
        }
        return reach;
    }

    /// <summary>
    /// Readies the plane solver for a crowd: its pool of spare contacts holds at least <paramref name="count"/>,
    /// and its lists of moved shapes and of candidate pairs have room for that many at once, so the first time
    /// the player's vehicle noses into a queue of cars costs no garbage (the solver makes a contact for each
    /// pair of shapes near each other, keeps those it is done with, and grows its lists to the most it has
    /// seen). Made far from everything by a throwaway body lying on that many small shapes, then removed. Call
    /// it when a scene is built, before its shapes: it has the solver look for the contacts of every shape made
    /// so far (7 ms after a town's).
    /// </summary>
    public void ReserveContacts(int count)
    {
        if (count <= 0 || _world.IsLocked) return;
        // The small shapes lie apart from each other, so each meets only the body over them.
        const float Gap = 0.5f;
        int side = (int)MathF.Ceiling(MathF.Sqrt(count));
        var far = new AVec(-1e5f, -1e5f);
        var host = _world.CreateBody(far, 0, BodyType.Static);
        for (int i = 0; i < count; i++)
            host.CreateCircle(0.1f, 1, new AVec((i % side - (side - 1) / 2f) * Gap, (i / side - (side - 1) / 2f) * Gap));
        var guest = _world.CreateBody(far, 0, BodyType.Dynamic);
        guest.CreateRectangle(side * Gap, side * Gap, 1, AVec.Zero);
        // Moving a body looks for the new contacts of every new shape at once, without a step of the whole world.
        guest.SetTransform(far, 0);
        _world.Remove(guest);
        _world.Remove(host);
    }
}
