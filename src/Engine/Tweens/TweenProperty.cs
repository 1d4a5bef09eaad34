namespace FireRescue.Engine.Tweens;

/// <summary>The property a <see cref="Tween"/> drives on its target object.</summary>
public enum TweenProperty
{
    LocalPosition,
    LocalScale,
    LocalEuler,
    /// <summary>Opacity through the target's <see cref="Animation.IAlphaTarget"/>; uses the X of from and to.</summary>
    Alpha,
    /// <summary>Position through the target's <see cref="IAnchoredTarget"/>; uses X and Y of from and to.</summary>
    AnchoredPosition,
}
