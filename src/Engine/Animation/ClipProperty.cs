namespace FireRescue.Engine.Animation;

/// <summary>The property of an object that one curve of an <see cref="AnimationClip"/> drives.</summary>
public enum ClipProperty
{
    LocalPositionX, LocalPositionY, LocalPositionZ,
    /// <summary>Local rotation in euler degrees, one axis per curve; axes without a curve keep their value.</summary>
    LocalEulerX, LocalEulerY, LocalEulerZ,
    LocalScaleX, LocalScaleY, LocalScaleZ,
    /// <summary>Opacity through the object's <see cref="IAlphaTarget"/> component.</summary>
    Alpha,
    /// <summary>The object's active flag: on while the curve is above 0.5.</summary>
    Active,
}
