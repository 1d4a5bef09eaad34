using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Input;
using FireRescue.Engine.UI;

namespace FireRescue.Tests.UI;

/// <summary>A runtime with an empty live scene and helpers to build widgets and play pointer input.</summary>
internal sealed class UIFixture
{
    public Runtime Runtime { get; } = new(new RuntimeOptions { ThrowOnHookException = true, Log = _ => { } });
    public InputState Input => Runtime.Input;
    public UISystem UI => Runtime.UI;

    public Canvas Canvas(string name, int sortingOrder = 0)
    {
        var canvas = Runtime.CreateObject(name).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A rectangle placed by its top-left corner, in reference units from the parent's top-left.</summary>
    public static GameObject Box(string name, Component parent, float x, float y, float w, float h) =>
        Box(name, parent.Transform, x, y, w, h);

    public static GameObject Box(string name, Transform parent, float x, float y, float w, float h)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        return go;
    }

    /// <summary>A button with a background image; each click appends its name to <paramref name="log"/>.</summary>
    public static Button Button(string name, Component parent, float x, float y, float w, float h, List<string>? log = null) =>
        Button(name, parent.Transform, x, y, w, h, log);

    public static Button Button(string name, Transform parent, float x, float y, float w, float h, List<string>? log = null)
    {
        var go = Box(name, parent, x, y, w, h);
        go.AddComponent<Image>();
        var b = go.AddComponent<Button>();
        if (log != null) b.OnClick.AddListener(() => log.Add(name));
        return b;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Step(1 / 60.0);
    }

    public void Tap(Vector2 at)
    {
        Input.SetPointer(at, true);
        Step();
        Input.SetPointer(at, false);
        Step();
    }

    /// <summary>Presses at <paramref name="from"/>, moves through each point one frame at a time, releases at the last.</summary>
    public void DragThrough(Vector2 from, params Vector2[] points)
    {
        Input.SetPointer(from, true);
        Step();
        foreach (var p in points)
        {
            Input.SetPointer(p, true);
            Step();
        }
        Input.SetPointer(points.Length > 0 ? points[^1] : from, false);
        Step();
    }
}
