using FireRescue.Engine;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.World;

#pragma warning disable CS8981 // the component keeps the name the scene data uses
/// <summary>
/// Turns its object (the hose nozzle) to where the main camera looks while <see cref="LookAt"/> is set, so the
/// nozzle always points into the view. While its jet sprays, the jet's own aim turns the nozzle instead, to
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
        // The nozzle's tip leads along its forward axis, so it looks along the view rather than back at the lens.
        if (Cam != null) Transform.Rotation = Rotations.LookRotation(Cam.Transform.Forward);
    }
}
#pragma warning restore CS8981
