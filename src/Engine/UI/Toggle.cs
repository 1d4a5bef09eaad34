namespace FireRescue.Engine.UI;

/// <summary>An on/off switch: a tap flips it. Its <see cref="Checkmark"/> graphic is enabled while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;

    public Graphic? Checkmark;
    public UIEvent<bool> OnValueChanged = new();

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        if (Checkmark != null) Checkmark.Enabled = value;
    }

    /// <summary>Flips the toggle if it is interactable; true when it did.</summary>
    public bool Click()
    {
        if (!IsInteractable()) return false;
        IsOn = !IsOn;
        return true;
    }

    protected internal override void OnEnable()
    {
        if (Checkmark != null) Checkmark.Enabled = _isOn;
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => Click();
}
