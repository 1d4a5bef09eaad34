namespace FireRescue.Engine.Tweens;

/// <summary>How a looping tween starts its next round.</summary>
public enum TweenLoopType
{
    /// <summary>Jumps back to the start value.</summary>
    Restart,
    /// <summary>Runs back to the start value, then forward again.</summary>
    Yoyo,
}
