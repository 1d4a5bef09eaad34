using System.Numerics;
using FireRescue.Engine.Physics;

namespace FireRescue.Engine.Input;

/// <summary>
/// Taps on the 3D view: a primary press and release that stayed within the UI's drag threshold and did not
/// start over a widget is cast from the active camera into the colliders, and the first solid collider hit
/// gets <see cref="Component.OnTapped"/> (on its object and its rigid body's object). A drag (turning the
/// camera) is no tap. Made on first use, by the components that want taps.
/// </summary>
public sealed class WorldTaps : IRuntimeSystem
{
    private Runtime _runtime = null!;
    private InputState _input = null!;
    private bool _pressing;
    private bool _overWidget;
    private Vector2 _pressAt;

    /// <summary>After the UI, which has decided by then whether the press landed on a widget.</summary>
    public int Order => -800;

    /// <summary>How far a tap reaches into the view, in metres.</summary>
    public float MaxDistance { get; set; } = 120f;

    /// <summary>The object the last tap landed on (null when it hit nothing), for tools and tests.</summary>
    public GameObject? LastTapped { get; private set; }

    public void Attach(Runtime runtime)
    {
        _runtime = runtime;
        _input = runtime.Input;
    }

    public void PreUpdate()
    {
        bool down = _input.GetMouseButtonDown(0), up = _input.GetMouseButtonUp(0);
        var at = _input.MousePosition;
        if (down)
        {
            _pressing = true;
            _pressAt = at;
            _overWidget = _runtime.UI.PressStartedOverUI;
        }
        if (_pressing && Vector2.Distance(at, _pressAt) > _runtime.UI.DragThreshold) _pressing = false;
        if (!up) return;
        bool tap = _pressing && !_overWidget;
        _pressing = false;
        if (tap) Tap(at);
    }

    /// <summary>Casts a tap at a screen point (pixels, y down) and reports it to what it hits.</summary>
    public GameObject? Tap(Vector2 screen)
    {
        LastTapped = null;
        var cam = _runtime.Rendering.ActiveCamera;
        if (cam == null) return null;
        var ray = cam.ScreenPointToRay(screen, _input.ScreenSize);
        if (!_runtime.Physics.Raycast(ray, out var hit, MaxDistance)) return null;
        var go = hit.GameObject;
        LastTapped = go;
        Send(go);
        var rb = hit.Rigidbody;
        if (rb != null && !ReferenceEquals(rb.GameObject, go)) Send(rb.GameObject);
        return go;
    }

    private void Send(GameObject go)
    {
        var list = go.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsActiveAndEnabled) continue;
            try { c.OnTapped(); }
            catch (Exception e) when (!_runtime.ThrowOnHookException) { _runtime.ReportException(c, e); }
        }
    }
}
