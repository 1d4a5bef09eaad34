namespace FireRescue.Engine.Animation;

/// <summary>The kind of an <see cref="Animator"/> parameter.</summary>
public enum AnimatorParameterType
{
    Bool,
    Int,
    Float,
    /// <summary>A bool that stays set until read with <see cref="Animator.ConsumeTrigger"/> or reset.</summary>
    Trigger,
}
