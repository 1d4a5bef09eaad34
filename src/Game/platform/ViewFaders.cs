using System.Numerics;
using FireRescue.Engine;

namespace FireRescue.Game.Platform;

/// <summary>
/// Fades the thin things (<see cref="ViewFade"/>) that stand between a camera and what it follows. Each camera
/// says once a frame which line it looks along (<see cref="Watch"/>); after the cameras have moved, everything in
/// a watched line fades quickly and everything else comes back more slowly, so a pole passing the lens blinks
/// out rather than filling the screen and does not flicker back between two frames.
/// </summary>
public sealed class ViewFaders : IRuntimeSystem
{
    /// <summary>How solid a faded thing stays: enough to see that something is there.</summary>
    public const float FadedOpacity = 0.22f;
    /// <summary>At or below this a thing no longer hides what is behind it.</summary>
    public const float SeeThrough = 0.6f;
    /// <summary>Opacity lost a second while in the line (out of the way in about 0.07 s) and regained after.</summary>
    public const float FadeOutPerSecond = 11f, FadeInPerSecond = 2.5f;

    // Two lines are enough: a camera in use and, for the frame of a hand-over, the other one.
    private const int MostLines = 2;
    private readonly Vector3[] _from = new Vector3[MostLines], _to = new Vector3[MostLines];
    private int _lines;
    private readonly List<ViewFade> _fades = new();
    private Runtime? _runtime;

    public void Attach(Runtime runtime) => _runtime = runtime;

    internal void Add(ViewFade fade)
    {
        if (!_fades.Contains(fade)) _fades.Add(fade);
    }

    internal void Remove(ViewFade fade) => _fades.Remove(fade);

    /// <summary>Number of things that can fade now.</summary>
    public int Count => _fades.Count;

    /// <summary>A camera at <paramref name="eye"/> looks at <paramref name="target"/> this frame.</summary>
    public void Watch(Vector3 eye, Vector3 target)
    {
        if (_lines == MostLines) return;
        _from[_lines] = eye;
        _to[_lines] = target;
        _lines++;
    }

    /// <summary>The first thing standing in the line between two points that is not faded enough to see through, if any.</summary>
    public ViewFade? UnfadedBetween(Vector3 from, Vector3 to)
    {
        for (int i = 0; i < _fades.Count; i++)
            if (_fades[i].IsShown && !_fades[i].IsFaded && _fades[i].Crosses(from, to)) return _fades[i];
        return null;
    }

    public void PostLateUpdate()
    {
        float dt = _runtime?.Time.UnscaledDeltaTime ?? 0f;
        for (int i = 0; i < _fades.Count; i++)
        {
            var fade = _fades[i];
            bool inLine = false;
            for (int k = 0; k < _lines && !inLine; k++) inLine = fade.Crosses(_from[k], _to[k]);
            float o = fade.Opacity;
            if (inLine) o = MathF.Max(FadedOpacity, o - FadeOutPerSecond * dt);
            else if (o < 1f) o = MathF.Min(1f, o + FadeInPerSecond * dt);
            else continue;
            fade.Apply(o);
        }
        _lines = 0;
    }

    public void SceneStarting(Scene scene)
    {
        _lines = 0;
    }
}
