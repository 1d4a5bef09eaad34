namespace FireRescue.Engine.Animation;

/// <summary>
/// A named legacy clip made in code: curves over time on properties of an object and its children. A clip is
/// shared data, like an asset; the <see cref="Animation"/> components that play it keep their own time.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipCurve> _curves = new();
    private float _length = -1f;

    public AnimationClip(string name, AnimationWrapMode wrapMode = AnimationWrapMode.Once)
    {
        Name = name;
        WrapMode = wrapMode;
    }

    public string Name { get; }
    public AnimationWrapMode WrapMode { get; set; }
    public IReadOnlyList<ClipCurve> Curves => _curves;

    /// <summary>Bumped on every change of the curves, so players rebind.</summary>
    internal int Version { get; private set; }

    /// <summary>Length in seconds: set by hand, or the end of the longest curve.</summary>
    public float Length
    {
        get
        {
            if (_length >= 0) return _length;
            float end = 0;
            foreach (var c in _curves) end = MathF.Max(end, c.Curve.EndTime);
            return end;
        }
        set => _length = value;
    }

    /// <summary>Adds (or replaces) the curve of a property on the object at the path; returns the clip for chaining.</summary>
    public AnimationClip SetCurve(string path, ClipProperty property, AnimationCurve curve)
    {
        for (int i = 0; i < _curves.Count; i++)
            if (_curves[i].Path == path && _curves[i].Property == property)
            {
                _curves[i] = new ClipCurve(path, property, curve);
                Version++;
                return this;
            }
        _curves.Add(new ClipCurve(path, property, curve));
        Version++;
        return this;
    }

    /// <summary>Curves on the animated object itself.</summary>
    public AnimationClip SetCurve(ClipProperty property, AnimationCurve curve) => SetCurve("", property, curve);

    public void ClearCurves()
    {
        _curves.Clear();
        Version++;
    }

    public override string ToString() => $"AnimationClip({Name}, {Length:0.###}s)";
}
