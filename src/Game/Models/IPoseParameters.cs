namespace FireRescue.Game.Models;

/// <summary>
/// Named animation parameters a pose driver reads: the booleans, floats and integers the game writes on
/// the character's animator.
/// </summary>
public interface IPoseParameters
{
    bool GetBool(string name);
    float GetFloat(string name);
    int GetInteger(string name);

    /// <summary>Scales the pose's own motion (breathing, gait, axe blow); 1 is normal.</summary>
    float PlaybackSpeed => 1f;
}
