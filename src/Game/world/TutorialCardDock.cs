using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.UI;

namespace FireRescue.Game.World;

/// <summary>
/// Moves a tutorial card out of the way of the road while the player drives: on foot it sits where it was
/// built (under the top bar, in the middle); in the vehicle it becomes a title strip in the top-left corner
/// under the clock (the driving keys are in the hint line at the bottom), so the road ahead stays clear.
/// </summary>
public sealed class TutorialCardDock : Component
{
    /// <summary>Where the card's top-left corner goes while driving, from the screen's top-left, in reference units.</summary>
    public Vector2 DrivingCorner = new(16, 84);
    public float DrivingScale = 0.85f;
    /// <summary>The card's size while driving, in reference units before the scale: high enough for the title.</summary>
    public Vector2 DrivingSize = new(600, 100);
    /// <summary>The card's body text, hidden while driving.</summary>
    public GameObject? Body;

    private RectTransform? _rect;
    private Vector2 _anchor, _pivot, _position, _size;
    private bool _docked;

    protected override void Awake()
    {
        _rect = GetComponent<RectTransform>();
        if (_rect == null) return;
        _anchor = _rect.AnchorMin;
        _pivot = _rect.Pivot;
        _position = _rect.AnchoredPosition;
        _size = _rect.SizeDelta;
    }

    protected override void LateUpdate()
    {
        var gm = StreetMission.Of(Runtime);
        bool driving = gm != null && gm.CarDrive;
        if (_rect == null || driving == _docked) return;
        _docked = driving;
        Body?.SetActive(!driving);
        if (driving)
        {
            _rect.AnchorMin = _rect.AnchorMax = _rect.Pivot = Vector2.Zero;
            _rect.AnchoredPosition = DrivingCorner;
            _rect.SizeDelta = DrivingSize;
            Transform.LocalScale = new Vector3(DrivingScale, DrivingScale, 1f);
        }
        else
        {
            _rect.AnchorMin = _rect.AnchorMax = _anchor;
            _rect.Pivot = _pivot;
            _rect.AnchoredPosition = _position;
            _rect.SizeDelta = _size;
            Transform.LocalScale = Vector3.One;
        }
    }
}
