using System.Numerics;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Models;

/// <summary>
/// Chains kit-model groups into a small skeleton. The model kit poses each group on its own about its pivot;
/// this solver lets a forearm follow its upper arm and the head follow the torso, and writes the combined
/// pose of every group to a <see cref="ModelRenderer"/>. Parents must come before their children.
/// Everything is preallocated, so posing each frame allocates nothing.
/// </summary>
public sealed class PoseRig
{
    private readonly Vector3[] _pivots;
    private readonly int[] _parents;
    private readonly Quaternion[] _worldRotation;
    private readonly Vector3[] _worldTranslation;

    public PoseRig(IReadOnlyList<Vector3> pivots, IReadOnlyList<int> parents)
    {
        if (pivots.Count != parents.Count) throw new ArgumentException("one parent per group", nameof(parents));
        _pivots = pivots.ToArray();
        _parents = parents.ToArray();
        for (int i = 0; i < _parents.Length; i++)
            if (_parents[i] >= i) throw new ArgumentException($"group {i} must come after its parent", nameof(parents));
        Local = new Quaternion[_pivots.Length];
        Array.Fill(Local, Quaternion.Identity);
        _worldRotation = new Quaternion[_pivots.Length];
        _worldTranslation = new Vector3[_pivots.Length];
    }

    /// <summary>Rotation of each group about its own pivot, relative to its parent.</summary>
    public Quaternion[] Local { get; }

    /// <summary>Rotation of the whole figure about <see cref="RootPivot"/> (lying down, falling over).</summary>
    public Quaternion RootRotation = Quaternion.Identity;
    public Vector3 RootPivot;
    /// <summary>Shift of the whole figure after its rotation.</summary>
    public Vector3 RootOffset;

    public int Count => _pivots.Length;

    /// <summary>Combines the chain and writes every group's pose to the renderer.</summary>
    public void Solve()
    {
        var rootT = RootPivot - Vector3.Transform(RootPivot, RootRotation) + RootOffset;
        for (int g = 0; g < _pivots.Length; g++)
        {
            int p = _parents[g];
            var parentR = p < 0 ? RootRotation : _worldRotation[p];
            var parentT = p < 0 ? rootT : _worldTranslation[p];
            var c = _pivots[g];
            // Rotate about the own pivot first, then carry the result along with the parent.
            _worldRotation[g] = Quaternion.Normalize(Quaternion.Concatenate(Local[g], parentR));
            _worldTranslation[g] = Vector3.Transform(c - Vector3.Transform(c, Local[g]), parentR) + parentT;
        }
    }

    public void Apply(ModelRenderer renderer)
    {
        for (int g = 0; g < _pivots.Length; g++)
        {
            var c = _pivots[g];
            var r = _worldRotation[g];
            // The renderer poses a group as rotate-about-pivot plus offset; convert the solved transform to that.
            var offset = _worldTranslation[g] - (c - Vector3.Transform(c, r));
            renderer.SetGroupPose(g, r, offset);
        }
    }

    /// <summary>Where a model-space point of a group ends up after the last <see cref="Solve"/>.</summary>
    public Vector3 PointOf(int group, Vector3 modelPoint) =>
        Vector3.Transform(modelPoint, _worldRotation[group]) + _worldTranslation[group];

    /// <summary>The solved rotation of a group.</summary>
    public Quaternion RotationOf(int group) => _worldRotation[group];
}
