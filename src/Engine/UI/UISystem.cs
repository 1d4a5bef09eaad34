using System.Numerics;
using System.Runtime.InteropServices;
using FireRescue.Engine.Input;

namespace FireRescue.Engine.UI;

/// <summary>
/// The user interface of a runtime. At the start of each frame, right after input, it turns the pointer into
/// events for the widget under it (press, release, click, drag), fires button shortcuts and advances screen
/// transitions; after LateUpdate it lays out every canvas for the current screen size and builds the ordered
/// draw list the backend paints. Taps go to the top-most shown widget: the highest canvas sorting order, then
/// the later object in hierarchy order (drawn later).
/// </summary>
public sealed partial class UISystem : IRuntimeSystem
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<MinimapIcon> _icons = new();
    private readonly List<MinimapArea> _areas = new();
    private readonly Action<Action> _callSafely;
    private Runtime _runtime = null!;
    private InputState _input = null!;

    public UISystem() => _callSafely = CallSafely;

    /// <summary>After input (which is -1000), before the game's systems.</summary>
    public int Order => -900;

    public void Attach(Runtime runtime)
    {
        _runtime = runtime;
        _input = runtime.GetSystem<InputState>();
    }

    /// <summary>The screen the canvases are laid out for (the input's screen size, set by the host).</summary>
    public Vector2 ScreenSize
    {
        get => _input.ScreenSize;
        set => _input.ScreenSize = value;
    }

    /// <summary>Root canvases of the last layout, back to front.</summary>
    public IReadOnlyList<Canvas> Canvases => _roots;

    /// <summary>Widgets of the last layout, back to front. Index it rather than foreach to avoid an enumerator.</summary>
    public IReadOnlyList<UIDrawItem> DrawList => _draw;

    /// <summary>The same items as a span (no copy, no enumerator); valid until the next layout.</summary>
    public ReadOnlySpan<UIDrawItem> DrawItems => CollectionsMarshal.AsSpan(_draw);

    /// <summary>Every enabled minimap icon in the loaded scenes.</summary>
    public IReadOnlyList<MinimapIcon> MinimapIcons => _icons;

    /// <summary>Every enabled minimap area in the loaded scenes, in drawing order.</summary>
    public IReadOnlyList<MinimapArea> MinimapAreas => _areas;

    public void PreUpdate()
    {
        ProcessPointer();
        ProcessNavigation();
        ProcessShortcuts();
        AdvanceTransitions();
    }

    public void PostLateUpdate() => Layout();

    public void SceneStarting(Scene scene)
    {
        CancelPress();
        _sceneChanged = true;
    }

    /// <summary>
    /// A scene change lands after the frame's layout; lay out again so the frame drawn next shows the new
    /// scene's widgets, not the last frame of the old one.
    /// </summary>
    public void EndFrame()
    {
        if (!_sceneChanged) return;
        _sceneChanged = false;
        Layout();
    }

    private bool _sceneChanged;

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    internal void Register(MinimapIcon icon)
    {
        if (!_icons.Contains(icon)) _icons.Add(icon);
    }

    internal void Unregister(MinimapIcon icon) => _icons.Remove(icon);

    internal void Register(MinimapArea area)
    {
        if (_areas.Contains(area)) return;
        // After the last area of the same order, so areas of one order draw in the order they appeared.
        int i = _areas.Count;
        while (i > 0 && _areas[i - 1].Order > area.Order) i--;
        _areas.Insert(i, area);
    }

    internal void Unregister(MinimapArea area) => _areas.Remove(area);

    private readonly List<MinimapRoute> _routes = new();

    /// <summary>Lines every minimap draws under its icons.</summary>
    public IReadOnlyList<MinimapRoute> MinimapRoutes => _routes;

    internal void Register(MinimapRoute route)
    {
        if (!_routes.Contains(route)) _routes.Add(route);
    }

    internal void Unregister(MinimapRoute route) => _routes.Remove(route);

    // --- what counts as shown ---

    /// <summary>
    /// Whether a person could see the object now: active in the hierarchy of a live scene, under a canvas,
    /// every canvas above it enabled and no enclosing canvas group faded to 0.
    /// </summary>
    public bool IsShown(GameObject? go) => IsShown(go, out _, out _);

    private static bool IsShown(GameObject? go, out bool groupsInteractable, out bool groupsBlock)
    {
        groupsInteractable = true;
        groupsBlock = true;
        if (go == null || !go.ActiveInHierarchy || go.Scene == null || !go.Scene.IsLive) return false;
        bool underCanvas = false;
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var list = t.GameObject.ComponentList;
            for (int i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (c.DestroyedFlag) continue;
                if (c is Canvas canvas)
                {
                    if (!canvas.Enabled) return false;
                    underCanvas = true;
                }
                else if (c is CanvasGroup g && g.Enabled)
                {
                    if (g.Alpha <= 0f) return false;
                    groupsInteractable &= g.Interactable;
                    groupsBlock &= g.BlocksRaycasts;
                }
            }
        }
        return underCanvas;
    }

    /// <summary>False when an enclosing enabled canvas group turns interaction off.</summary>
    internal static bool GroupsAllowInteraction(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var list = t.GameObject.ComponentList;
            for (int i = 0; i < list.Count; i++)
                if (list[i] is CanvasGroup g && g.Enabled && !g.DestroyedFlag && !g.Interactable) return false;
        }
        return true;
    }

    // --- calling game code ---

    private void CallSafely(Action action)
    {
        try { action(); }
        catch (Exception e) when (!_runtime.ThrowOnHookException)
        {
            _runtime.Log($"error: user interface action: {e.GetType().Name}: {e.Message}");
        }
    }

    private bool Invoke(Component owner, Func<Component, bool> action)
    {
        try { return action(owner); }
        catch (Exception e) when (!_runtime.ThrowOnHookException)
        {
            _runtime.ReportException(owner, e);
            return false;
        }
    }
}
