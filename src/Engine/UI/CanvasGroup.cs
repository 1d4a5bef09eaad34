using FireRescue.Engine.Animation;

namespace FireRescue.Engine.UI;

/// <summary>
/// Fades and locks a whole subtree. <see cref="Alpha"/> multiplies the colour of everything below; at 0 the
/// subtree counts as not shown (no taps, no scripted presses). <see cref="Interactable"/> false disables
/// every button and slider below; <see cref="BlocksRaycasts"/> false lets taps pass through to what is behind.
/// A disabled group has no effect. Fades and tweens drive <see cref="Alpha"/> through <see cref="IAlphaTarget"/>.
/// </summary>
public sealed class CanvasGroup : Component, IAlphaTarget
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable = true;
    public bool BlocksRaycasts = true;
}
