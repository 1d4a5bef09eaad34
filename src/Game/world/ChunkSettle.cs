using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Physics;

namespace FireRescue.Game.World;

/// <summary>
/// Lays a thrown piece down flat once it has come to rest: the free bodies land on the lowest point of their
/// bounds and keep their tumble's last angle, so a plank would otherwise stay balanced on its edge. The piece
/// tips over onto its broad side (its box's thinnest axis turned upright) and drops to the ground again.
/// </summary>
public sealed class ChunkSettle : Component
{
    /// <summary>How fast the piece tips over, per second.</summary>
    public float TipRate = 7f;

    private Rigidbody? _body;
    private Vector3 _thin = Vector3.UnitZ;
    private bool _tipping;

    /// <summary>True once the piece lies on its broad side.</summary>
    public bool IsFlat => MathF.Abs(Vector3.Transform(_thin, Transform.Rotation).Y) > 0.999f;

    protected override void Start()
    {
        _body = GetComponent<Rigidbody>();
        var box = GetComponent<BoxCollider>();
        if (box == null) return;
        var s = box.Size;
        _thin = s.X <= s.Y && s.X <= s.Z ? Vector3.UnitX : s.Y <= s.Z ? Vector3.UnitY : Vector3.UnitZ;
    }

    protected override void Update()
    {
        if (_body == null) return;
        // The tip starts once the piece has come to rest and then goes on every frame until it lies flat.
        if (!_tipping && !_body.IsSleeping) return;
        var rot = Transform.Rotation;
        var axis = Vector3.Transform(_thin, rot);
        var up = axis.Y >= 0 ? Vector3.UnitY : -Vector3.UnitY;
        float dot = Math.Clamp(Vector3.Dot(axis, up), -1f, 1f);
        var turn = Vector3.Cross(axis, up);
        _tipping = dot <= 0.999f && turn.LengthSquared() >= 1e-8f;
        if (!_tipping) return;
        var full = Quaternion.Concatenate(rot, Quaternion.CreateFromAxisAngle(Vector3.Normalize(turn), MathF.Acos(dot)));
        float k = 1f - MathF.Exp(-TipRate * Time.DeltaTime);
        Transform.Rotation = Quaternion.Normalize(Quaternion.Slerp(rot, full, dot > 0.995f ? 1f : k));
        // Awake again, the body finds the ground under its new bounds.
        _body.WakeUp();
    }
}
