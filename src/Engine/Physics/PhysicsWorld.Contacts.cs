/*
 * Carries solid contacts from the plane solver to game components in two stages. While the solver
 * steps, OnBeginContact decides whether two shapes may touch and copies what it needs into a
 * growing array of events. DispatchContacts then replays those events in the order they were
 * recorded, telling first one side and then the other through SendCollision. The Collision objects
 * handed out come from a pool that is rewound at the start of each dispatch, so a report's
 * contents last only until a later dispatch overwrites them.
 */
using System.Numerics;
using FixedArray2 = nkast.Aether.Physics2D.Common.FixedArray2<nkast.Aether.Physics2D.Common.Vector2>;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace FireRescue.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private struct ContactEvent
    {
        public Collider A, B;
        /// <summary>
        /// Ids as they were at the contact; dispatch compares them with the colliders' current ones
        /// and drops the event on a mismatch.
        /// </summary>
        public int IdA, IdB;
        public Vector3 RelativeVelocity;
        public Vector3 Point;
    }

    private ContactEvent[] _contacts = new ContactEvent[32];
    private int _contactCount;
    /// <summary>
    /// A contact rents one report per side, so 16 cover eight contacts before the pool grows.
    /// </summary>
    private readonly List<Collision> _collisionPool = NewCollisionPool(16);
    private int _collisionsRented;

    /// <summary>
    /// Called by the plane solver while it steps, when two solid shapes start touching. Shapes whose height
    /// ranges miss each other, or whose layers ignore each other, pass through (asked again next step while
    /// they stay close). Reports wait until the step is over: game code must not run inside the solver.
    /// </summary>
    private bool OnBeginContact(Contact contact)
    {
        // A fixture not tagged with a collider still collides, but nothing is reported.
        if (contact.FixtureA.Tag is not Collider a || contact.FixtureB.Tag is not Collider b) return true;
        ref readonly var sa = ref a.Shape;
        ref readonly var sb = ref b.Shape;
        // Strict comparisons: a box spanning 0 to 1 m under one spanning 1 to 2 m only meets its
        // edge, so they pass.
        if (!(sa.MinY < sb.MaxY && sb.MinY < sa.MaxY)) return false;
        if (!LayersCollide(a.GameObject.Layer, b.GameObject.Layer)) return false;
        contact.GetWorldManifold(out _, out FixedArray2 points);
        // Without a manifold point, the midpoint between the shape centres stands in.
        var p = contact.Manifold.PointCount > 0 ? points[0] : new AVec((sa.X + sb.X) * 0.5f, (sa.Z + sb.Z) * 0.5f);
        var va = contact.FixtureA.Body.GetLinearVelocityFromWorldPoint(p);
        var vb = contact.FixtureB.Body.GetLinearVelocityFromWorldPoint(p);
        // Middle of the shared height range: 0 to 2 and 1 to 5 share 1 to 2, giving 1.5.
        float y = (MathF.Max(sa.MinY, sb.MinY) + MathF.Min(sa.MaxY, sb.MaxY)) * 0.5f;
        if (_contactCount == _contacts.Length) Array.Resize(ref _contacts, _contacts.Length * 2);
        _contacts[_contactCount++] = new ContactEvent
        {
            A = a,
            B = b,
            IdA = a.Id,
            IdB = b.Id,
            RelativeVelocity = new Vector3(va.X - vb.X, 0, va.Y - vb.Y),
            Point = new Vector3(p.X, y, p.Y),
        };
        return true;
    }

    private void DispatchContacts()
    {
        _collisionsRented = 0;
        for (int i = 0; i < _contactCount; i++)
        {
            ref var e = ref _contacts[i];
            if (e.A.Id == e.IdA && e.B.Id == e.IdB)
            {
                SendCollision(e.A, e.B, e.RelativeVelocity, e.Point);
                // Checked again because the first side's callbacks are game code and may have
                // changed either collider.
                if (e.A.Id == e.IdA && e.B.Id == e.IdB) SendCollision(e.B, e.A, -e.RelativeVelocity, e.Point);
            }
            // Drops the collider references, so the array does not keep them alive.
            e = default;
        }
        _contactCount = 0;
    }

    private void SendCollision(Collider self, Collider other, Vector3 relativeVelocity, Vector3 point)
    {
        var go = self.GameObject;
        var collision = RentCollision(other, relativeVelocity, point);
        SendCollision(go, collision);
        var rb = self.Rb;
        // A collider on a child object also reports to its rigid body's object, with the same
        // Collision instance.
        if (rb is not null && !ReferenceEquals(rb.GameObject, go)) SendCollision(rb.GameObject, collision);
    }

    private void SendCollision(GameObject go, Collision collision)
    {
        var list = go.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            var comp = list[i];
            if (!comp.EnabledInLifecycle || comp is Collider) continue;
            try
            {
                comp.OnCollisionEnter(collision);
            }
            catch (Exception ex) when (_runtime is not null && !_runtime.ThrowOnHookException)
            {
                _runtime.ReportException(comp, ex);
            }
        }
    }

    // Reports made ready with the world: a vehicle that crashes into a queue meets several cars in one step.
    private static List<Collision> NewCollisionPool(int n)
    {
        var pool = new List<Collision>(n);
        for (int i = 0; i < n; i++) pool.Add(new Collision());
        return pool;
    }

    private Collision RentCollision(Collider other, Vector3 relativeVelocity, Vector3 point)
    {
        if (_collisionsRented == _collisionPool.Count) _collisionPool.Add(new Collision());
        var c = _collisionPool[_collisionsRented++];
        c.Collider = other;
        c.RelativeVelocity = relativeVelocity;
        c.ContactPoint = point;
        return c;
    }
}
