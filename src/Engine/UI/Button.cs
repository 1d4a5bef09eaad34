using FireRescue.Engine.Input;

namespace FireRescue.Engine.UI;

/// <summary>
/// A tappable button. A tap, its <see cref="Shortcut"/> key or <see cref="GamepadShortcut"/> button while it
/// is shown and interactable, or a scripted <see cref="UISystem.Press"/> calls <see cref="OnClick"/>.
/// <see cref="KeyHint"/> is the short key label drawn on it ("E"); without one it shows the shortcut's name.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    private string? _keyHint;

    public UIEvent OnClick = new();

    /// <summary>A key that presses this button while it is shown and interactable (Key.None for none).</summary>
    public Key Shortcut;

    public GamepadButton? GamepadShortcut;

    /// <summary>The label of the key that presses it; empty when there is none.</summary>
    public string KeyHint
    {
        get => _keyHint ?? KeyNames.Of(Shortcut);
        set => _keyHint = value;
    }

    public bool HasShortcut => Shortcut != Key.None || GamepadShortcut.HasValue;

    /// <summary>Calls the click handlers if the button is interactable; true when it did.</summary>
    public bool Click()
    {
        if (!IsInteractable()) return false;
        OnClick.Invoke();
        return true;
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => Click();
}
