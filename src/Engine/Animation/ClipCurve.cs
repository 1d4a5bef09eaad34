namespace FireRescue.Engine.Animation;

/// <summary>
/// One curve of a clip: the property it drives on the object at <paramref name="Path"/>, a '/'-separated path
/// of child names below the animated object ("" for the object itself).
/// </summary>
public readonly record struct ClipCurve(string Path, ClipProperty Property, AnimationCurve Curve);
