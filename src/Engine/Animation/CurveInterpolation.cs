namespace FireRescue.Engine.Animation;

/// <summary>How an <see cref="AnimationCurve"/> passes from one key to the next.</summary>
public enum CurveInterpolation
{
    /// <summary>Straight lines between keys.</summary>
    Linear,
    /// <summary>Cubic Hermite segments using the keys' slopes; flat at the first and last key unless given.</summary>
    Smooth,
    /// <summary>Holds each key's value until the next key (on/off flags).</summary>
    Step,
}
