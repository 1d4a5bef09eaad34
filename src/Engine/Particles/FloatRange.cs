namespace FireRescue.Engine.Particles;

/// <summary>A value picked uniformly between two bounds for each new particle; a plain float converts to a constant range.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float constant) : this(constant, constant) { }

    public static implicit operator FloatRange(float constant) => new(constant, constant);

    /// <summary>The value at a fraction between the bounds.</summary>
    public float Lerp(float t) => Min + (Max - Min) * t;
}
