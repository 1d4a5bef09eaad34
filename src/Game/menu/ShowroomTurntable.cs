using FireRescue.Engine;

namespace FireRescue.Game.Menu;

/// <summary>Turns the showroom's vehicle slowly round, so the player sees it from every side.</summary>
public sealed class ShowroomTurntable : Component
{
    /// <summary>Degrees a second.</summary>
    public float Speed = 18f;

    private float _yaw = 150f;

    protected override void Update()
    {
        // Real time: the trial pop-up stops the game clock, and the vehicle should keep turning behind it.
        _yaw = (_yaw + Speed * Time.UnscaledDeltaTime) % 360f;
        Transform.LocalRotation = Rotations.Yaw(_yaw);
    }
}
