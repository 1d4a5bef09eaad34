using System.Numerics;
using FireRescue.Engine.Rendering;

namespace FireRescue.Engine.UI;

/// <summary>
/// A label. <see cref="FontSize"/> is in canvas reference units, so text grows with the screen like the rest
/// of the canvas. With <see cref="AutoSize"/> the backend shrinks the font (down to <see cref="MinFontSize"/>)
/// until the text fits. Labels let taps through unless <see cref="Graphic.RaycastTarget"/> is set.
/// </summary>
public sealed class Text : Graphic
{
    private string _value = "";

    public float FontSize = 24f;
    public TextAlignment Alignment = TextAlignment.MiddleCenter;
    public bool Bold;
    public bool Shadow;
    public Color ShadowColor = new(0, 0, 0, 140);

    /// <summary>Shadow offset in reference units (positive is right and down).</summary>
    public Vector2 ShadowOffset = new(2f, 2f);

    public bool AutoSize;
    public float MinFontSize = 10f;
    public bool WordWrap = true;

    public Text() => RaycastTarget = false;

    public string Value
    {
        get => _value;
        set => _value = value ?? "";
    }

    public override string ToString() => $"Text({GameObject?.Name}: \"{_value}\")";
}
