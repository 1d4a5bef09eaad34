namespace FireRescue.Engine.UI;

/// <summary>The visual state of a button, slider or toggle, for the backend's tint.</summary>
public enum SelectionState
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}
