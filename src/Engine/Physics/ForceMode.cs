namespace FireRescue.Engine.Physics;

/// <summary>How a force or torque is applied to a rigid body.</summary>
public enum ForceMode
{
    /// <summary>A continuous force in newtons, applied over one fixed step (mass matters).</summary>
    Force,
    /// <summary>An instant push in newton-seconds (mass matters).</summary>
    Impulse,
    /// <summary>An instant change of velocity (mass does not matter).</summary>
    VelocityChange,
    /// <summary>A continuous acceleration, applied over one fixed step (mass does not matter).</summary>
    Acceleration,
}
