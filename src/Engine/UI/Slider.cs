using System.Numerics;
using FireRescue.Engine.Rendering;

namespace FireRescue.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, set by pressing or dragging along the
/// slider (while interactable) or by code. Changing <see cref="Value"/> calls <see cref="OnValueChanged"/>.
/// With a <see cref="FillRect"/> or <see cref="HandleRect"/> the slider moves their anchors to show the value;
/// without them the backend draws a track, a fill and (with <see cref="ShowHandle"/>) a knob from the colours.
/// A bar that only shows a value (health, progress) is a slider with <see cref="Selectable.Interactable"/> off.
/// </summary>
public sealed class Slider : Selectable, IPointerDownHandler, IDragHandler
{
    private float _min, _max = 1f, _value;

    public SliderDirection Direction = SliderDirection.LeftToRight;
    public bool WholeNumbers;
    public RectTransform? FillRect;
    public RectTransform? HandleRect;
    public UIEvent<float> OnValueChanged = new();

    public Color BackgroundColor = new(40, 44, 52, 220);
    public Color FillColor = new(250, 190, 40);
    public Color HandleColor = Color.White;
    public bool ShowHandle = true;

    public float MinValue
    {
        get => _min;
        set { _min = value; Value = _value; }
    }

    public float MaxValue
    {
        get => _max;
        set { _max = value; Value = _value; }
    }

    public float Value
    {
        get => _value;
        set
        {
            float v = Constrain(value);
            if (v == _value) return;
            _value = v;
            OnValueChanged.Invoke(v);
        }
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float value) => _value = Constrain(value);

    private float Constrain(float v)
    {
        if (float.IsNaN(v)) v = _min;
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        v = Math.Clamp(v, lo, hi);
        return WholeNumbers ? MathF.Round(v) : v;
    }

    /// <summary>The screen point of the current value along the slider (where its knob is).</summary>
    public Vector2 HandlePosition
    {
        get
        {
            var r = RectTransform.ScreenRect;
            float n = NormalizedValue;
            return Direction switch
            {
                SliderDirection.LeftToRight => new Vector2(r.X + r.Width * n, r.Center.Y),
                SliderDirection.RightToLeft => new Vector2(r.X + r.Width * (1 - n), r.Center.Y),
                SliderDirection.BottomToTop => new Vector2(r.Center.X, r.Y + r.Height * (1 - n)),
                _ => new Vector2(r.Center.X, r.Y + r.Height * n),
            };
        }
    }

    /// <summary>The 0..1 value under a screen point.</summary>
    public float NormalizedAt(Vector2 screen)
    {
        var p = RectTransform.ToNormalized(screen);
        float n = Direction switch
        {
            SliderDirection.LeftToRight => p.X,
            SliderDirection.RightToLeft => 1 - p.X,
            SliderDirection.BottomToTop => 1 - p.Y,
            _ => p.Y,
        };
        return Math.Clamp(n, 0f, 1f);
    }

    /// <summary>Moves the fill and handle anchors to the value; the UI system calls it before laying them out.</summary>
    internal void UpdateVisuals()
    {
        float n = NormalizedValue;
        bool horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        bool fromEnd = Direction is SliderDirection.RightToLeft or SliderDirection.BottomToTop;
        if (FillRect != null)
        {
            if (horizontal)
            {
                FillRect.AnchorMin = new Vector2(fromEnd ? 1 - n : 0, 0);
                FillRect.AnchorMax = new Vector2(fromEnd ? 1 : n, 1);
            }
            else
            {
                FillRect.AnchorMin = new Vector2(0, fromEnd ? 1 - n : 0);
                FillRect.AnchorMax = new Vector2(1, fromEnd ? 1 : n);
            }
        }
        if (HandleRect != null)
        {
            float a = fromEnd ? 1 - n : n;
            HandleRect.AnchorMin = horizontal ? new Vector2(a, 0) : new Vector2(0, a);
            HandleRect.AnchorMax = horizontal ? new Vector2(a, 1) : new Vector2(1, a);
        }
    }

    private void SetFromPointer(PointerEventData e)
    {
        if (!IsInteractable()) return;
        NormalizedValue = NormalizedAt(e.Position);
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => SetFromPointer(eventData);

    void IDragHandler.OnDrag(PointerEventData eventData) => SetFromPointer(eventData);
}
