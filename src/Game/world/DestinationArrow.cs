using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.UI;

namespace FireRescue.Game.World;

/// <summary>
/// An arrow at the edge of the screen that points to where the player should go next while that place is off
/// screen: the vehicle's driver door while getting in is the next step, the checkpoint while driving, the
/// guidance line's goal on foot (the hose point, the stretcher, the site), else the nearest burning fire. It
/// hides while the place is in view.
/// </summary>
public sealed class DestinationArrow : Component
{
    /// <summary>The arrow, a child of a screen-filling node, pointing up when not turned.</summary>
    public RectTransform? Arrow;
    /// <summary>Room kept between the arrow and the screen's sides, in reference units.</summary>
    public float Margin = 90f;
    /// <summary>Room kept under the top bar and over the stick, the pedals and the action buttons.</summary>
    public float TopMargin = 130f, BottomMargin = 230f;
    /// <summary>Height over the goal's base that counts as the goal being seen.</summary>
    public float Lift = 1.5f;

    /// <summary>The place pointed at by the last update, or null.</summary>
    public Transform? Goal { get; private set; }

    protected override void LateUpdate()
    {
        Goal = FindGoal();
        var cam = Runtime.Rendering.ActiveCamera;
        var arrow = Arrow;
        if (arrow == null) return;
        if (Goal == null || cam == null)
        {
            arrow.GameObject.SetActive(false);
            return;
        }
        var canvas = GetComponentInParent<Canvas>();
        float scale = canvas != null && canvas.ScaleFactor > 0 ? canvas.ScaleFactor : 1f;
        var screen = Runtime.UI.ScreenSize / scale;
        var target = Goal.Position + new Vector3(0, Lift, 0);
        var local = Vector3.Transform(target - cam.Transform.Position, Quaternion.Inverse(cam.Transform.Rotation));
        if (local.Z > 0.1f && cam.WorldToScreenPoint(target, Runtime.UI.ScreenSize, out var px))
        {
            var p = px / scale;
            // Seen means well inside the view: a goal at the very edge (or under the top bar) still gets its arrow.
            if (p.X > Margin && p.X < screen.X - Margin && p.Y > TopMargin && p.Y < screen.Y - Margin)
            {
                arrow.GameObject.SetActive(false);
                return;
            }
        }
        // Which way on screen: the goal's direction across the view (y down), also when it is behind.
        var dir = new Vector2(local.X, -local.Y);
        if (local.Z < 0 && dir.LengthSquared() < 1e-4f) dir = new Vector2(0, 1);
        if (dir.LengthSquared() < 1e-6f) dir = new Vector2(0, -1);
        dir = Vector2.Normalize(dir);
        // Inside a band clear of the HUD's corners: the middle of the screen, less the bars at top and bottom.
        float halfW = screen.X / 2f - Margin;
        float up = screen.Y / 2f - TopMargin, down = screen.Y / 2f - BottomMargin;
        float halfH = dir.Y < 0 ? up : down;
        float t = MathF.Min(MathF.Abs(dir.X) > 1e-4f ? halfW / MathF.Abs(dir.X) : float.MaxValue,
            MathF.Abs(dir.Y) > 1e-4f ? MathF.Max(0f, halfH) / MathF.Abs(dir.Y) : float.MaxValue);
        arrow.GameObject.SetActive(true);
        arrow.AnchoredPosition = dir * t;
        // Screen degrees clockwise from up.
        arrow.Transform.LocalRotation = Rotations.FromEuler(0, 0, MathF.Atan2(dir.X, -dir.Y) * Rotations.Rad2Deg);
    }

    /// <summary>Within this many metres of the site the next place is the nearest fire, not the site.</summary>
    public float NearSite = 45f;

    private GameObject? _levelSeen;
    private Transform? _checkpoint;

    private Transform? FindGoal()
    {
        var gm = StreetMission.Of(Runtime);
        if (gm == null || gm.MissionEnded) return null;
        // Before the first drive (and on foot on the way) the vehicle comes first: the firefighter has to get in.
        if (gm.DriverDoor is { } door) return door;
        var lvl = gm.LevelObject;
        if (gm.CarDrive)
        {
            if (!ReferenceEquals(lvl, _levelSeen))
            {
                _levelSeen = lvl;
                _checkpoint = lvl?.Transform.FindDeep("CheckPoint");
            }
            return _checkpoint != null && _checkpoint.GameObject.ActiveInHierarchy ? _checkpoint : null;
        }
        var at = gm.CurrentCharacter?.Transform.Position ?? Vector3.Zero;
        var line = gm.GuidanceLine;
        var site = gm.SitePoint;
        // The line's goal, unless it is the site itself while the firefighter is already there with work in sight.
        if (line != null && line.GameObject.ActiveInHierarchy && line.destination != null &&
            !(site != null && line.destination == site && Vector3.Distance(at, site.Position) < NearSite))
            return line.destination;
        return gm.NearestBurningFire(at);
    }
}
