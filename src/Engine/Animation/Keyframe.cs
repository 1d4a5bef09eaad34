namespace FireRescue.Engine.Animation;

/// <summary>
/// One key of an <see cref="AnimationCurve"/>: a value at a time, with optional slopes (value per second) on
/// each side. A NaN slope is worked out from the neighbouring keys when the curve is made.
/// </summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = float.NaN, float OutTangent = float.NaN);
