namespace FireRescue.Game.Models;

/// <summary>What the firefighter's upper body is doing, as <c>Platform.FirefighterPose</c> reads it from the parameters.</summary>
public enum FirefighterAction
{
    /// <summary>Empty hands: idle breathing, or arms swinging while walking.</summary>
    Free,
    /// <summary>Hose in both hands, water stopped.</summary>
    HoseHeld,
    /// <summary>Hose spraying: arms forward and braced, with a small recoil.</summary>
    HoseSpraying,
    /// <summary>Extinguisher carried in the right hand.</summary>
    ExtinguisherHeld,
    /// <summary>Extinguisher forward and low, the left hand aiming the horn.</summary>
    ExtinguisherSpraying,
    /// <summary>The axe arcs over the head and down.</summary>
    AxeSwing,
    /// <summary>The axe held ready (after a swing, or in the store preview).</summary>
    AxeHeld,
    /// <summary>A person over the right shoulder, held by the raised right arm.</summary>
    Carrying,
}
