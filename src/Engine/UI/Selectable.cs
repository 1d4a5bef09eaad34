using FireRescue.Engine.Rendering;

namespace FireRescue.Engine.UI;

/// <summary>
/// Base of the widgets a player operates. It is interactable when <see cref="Interactable"/> is set, the
/// component is enabled and no enclosing <see cref="CanvasGroup"/> turns interaction off. Its
/// <see cref="TargetGraphic"/> (by default the graphic on the same object) is tinted by state.
/// </summary>
public abstract class Selectable : Component
{
    public bool Interactable = true;

    /// <summary>Where the keyboard focus starts on this widget's canvas (the main action of a panel).</summary>
    public bool FocusFirst;
    public Graphic? TargetGraphic;
    public Color NormalColor = Color.White;
    public Color HoverColor = new(235, 235, 235);
    public Color PressedColor = new(190, 190, 190);
    public Color DisabledColor = new(200, 200, 200, 128);

    /// <summary>State at the last layout.</summary>
    public SelectionState State { get; internal set; }

    public RectTransform RectTransform => RectTransform.Of(GameObject);

    /// <summary>The tint of the current state.</summary>
    public Color StateColor => State switch
    {
        SelectionState.Hover => HoverColor,
        SelectionState.Pressed => PressedColor,
        SelectionState.Disabled => DisabledColor,
        _ => NormalColor,
    };

    /// <summary>Interactable now, checking the enclosing canvas groups.</summary>
    public bool IsInteractable()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        return UISystem.GroupsAllowInteraction(GameObject);
    }

    /// <summary>The graphic tinted by state: the explicit target, or the first graphic on this object.</summary>
    internal Graphic? ResolveTarget() => TargetGraphic ?? GameObject.GetComponent<Graphic>();

    protected internal override void Awake() => RectTransform.Of(GameObject);
}
