using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Input;
using FireRescue.Engine.UI;
using FireRescue.Game.Foundation;

namespace FireRescue.Game.Platform;

/// <summary>
/// Desktop first: the on-screen stick, pedals and steering buttons of one canvas show only when the player uses
/// the pointer on them (a press where they are), and go again at the next key that moves or drives; a setting
/// keeps them always shown or never. They never show while <see cref="ShowWith"/> (the HUD) is hidden, as in
/// the opening cut scene.
/// </summary>
public sealed class OnScreenControls : Component
{
    public const int Auto = 0, Always = 1, Never = 2;

    /// <summary>The group that fades the controls; the object's own when unset.</summary>
    public CanvasGroup? Group;
    /// <summary>The controls show only while this object is active.</summary>
    public GameObject? ShowWith;

    private bool _revealed;

    /// <summary>The controls can be seen now.</summary>
    public bool Visible => Group != null && Group.Alpha > 0.5f;

    protected override void Awake() => Group ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    protected override void Update()
    {
        if (Group == null) return;
        int mode = Runtime.Prefs.GetInt(PrefKeys.fr_onscreen_controls);
        if (mode is < Auto or > Never) mode = Auto;
        var input = Runtime.Input;
        if (mode == Auto)
        {
            // A press that lands on one of the (unseen) controls brings them up; keys put them away again.
            if (input.GetMouseButtonDown(0) && Over(Transform, input.MousePosition, Runtime.UI.ScreenSize.X * 0.6f, 2)) _revealed = true;
            else if (MovingKey(input)) _revealed = false;
        }
        bool hud = ShowWith == null || ShowWith.ActiveInHierarchy;
        bool show = hud && (mode == Always || (mode == Auto && _revealed));
        Group.Alpha = show ? 1f : 0f;
        // Hidden in auto mode they still take a press, which is what reveals them; never means never.
        Group.BlocksRaycasts = hud && mode != Never;
        Group.Interactable = hud && mode != Never;
    }

    /// <summary>
    /// Whether a screen point lies on the controls: this rectangle or a child's (two levels down), leaving out
    /// screen-wide groups, which hold controls rather than being one.
    /// </summary>
    private static bool Over(Transform t, Vector2 at, float widest, int depth)
    {
        var rt = t.GameObject.GetComponent<RectTransform>();
        if (rt != null && rt.ScreenRect.Width < widest && rt.ScreenRect.Contains(at)) return true;
        if (depth == 0) return false;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var c = t.GetChild(i);
            if (c.GameObject.ActiveSelf && Over(c, at, widest, depth - 1)) return true;
        }
        return false;
    }

    private bool MovingKey(InputState input)
    {
        var keys = Runtime.KeyBindings;
        return input.GetKeyDown(keys.Of(GameAction.Forward)) || input.GetKeyDown(keys.Of(GameAction.Back)) ||
               input.GetKeyDown(keys.Of(GameAction.Left)) || input.GetKeyDown(keys.Of(GameAction.Right)) ||
               input.GetKeyDown(Key.Up) || input.GetKeyDown(Key.Down) || input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.Right);
    }
}
