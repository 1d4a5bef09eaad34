namespace FireRescue.Engine.UI;

/// <summary>What kind of widget a draw item is; the backend casts <see cref="UIDrawItem.Widget"/> to it.</summary>
public enum UIDrawKind
{
    /// <summary>An <see cref="UI.Image"/> (or <see cref="Panel"/>): the sprite, or a flat rounded rectangle without one,
    /// cut by its fill amount, with its outline.</summary>
    Image,

    /// <summary>A <see cref="UI.Text"/>: font size times <see cref="UIDrawItem.Scale"/>, aligned in the rectangle.</summary>
    Text,

    /// <summary>A <see cref="UI.Slider"/>: draw a track, a fill and a knob from its colours only when it has no
    /// <see cref="UI.Slider.FillRect"/> (otherwise its child images show the value).</summary>
    Slider,

    /// <summary>A <see cref="UI.Toggle"/>: draw a default check box only when it has no checkmark graphic.</summary>
    Toggle,

    /// <summary>A <see cref="UIShine"/> over the graphic drawn just before it on the same object.</summary>
    Shine,

    /// <summary>A <see cref="MinimapView"/>: the ground from above and <see cref="UISystem.MinimapIcons"/>, placed with
    /// <see cref="MinimapView.WorldToView"/>.</summary>
    Minimap,

    /// <summary>The keyboard and pad focus: a ring around <see cref="UIDrawItem.ScreenRect"/>, drawn over the focused
    /// widget (<see cref="UIDrawItem.Widget"/> is its <see cref="Selectable"/>).</summary>
    Focus,
}
