using FireRescue.Engine;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.World;

#pragma warning disable CS8981 // the component keeps the name the scene data uses
/// <summary>
/// Turns its object towards the main camera while <see cref="LookAt"/> is set: its forward axis points at the
/// camera's position. The hose holds its nozzle turned about inside this object, so the nozzle's tip points
/// away from the lens, into the view. While the jet sprays, the jet's own aim turns the nozzle instead, to
/// raise it for the arc.
/// </summary>
public sealed class lookcamera : Component
{
    public Camera? Cam;
    public bool LookAt;
    private INozzleAim? _aim;

    protected override void Start()
    {
        Cam = Runtime.Rendering.ActiveCamera;
        _aim = GetComponentInChildren<INozzleAim>(true);
    }

    protected override void Update()
    {
        if (!LookAt) return;
        if (_aim != null && _aim.IsActiveAndEnabled) return;
        Cam = Runtime.Rendering.ActiveCamera ?? Cam;
        if (Cam == null) return;
        var towards = Cam.Transform.Position - Transform.Position;
        if (towards.LengthSquared() > 1e-8f) Transform.Rotation = Rotations.LookRotation(towards);
    }
}
#pragma warning restore CS8981
