using FireRescue.Engine;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.World;

#pragma warning disable CS8981 // the component keeps the name the scene data uses
/// <summary>Turns its object to face the main camera while <see cref="LookAt"/> is set (the hose nozzle).</summary>
public sealed class lookcamera : Component
{
    public Camera? Cam;
    public bool LookAt;

    protected override void Start() => Cam = Runtime.Rendering.ActiveCamera;

    protected override void Update()
    {
        if (!LookAt) return;
        Cam = Runtime.Rendering.ActiveCamera ?? Cam;
        if (Cam != null) Transform.LookAt(Cam.Transform.Position);
    }
}
#pragma warning restore CS8981
