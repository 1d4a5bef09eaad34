using FireRescue.Engine;
using FireRescue.Engine.UI;

namespace FireRescue.Game.Menu;

/// <summary>Fills a loading bar from empty to full over the panel's time each time the panel shows.</summary>
public sealed class LoadingBarFill : Component
{
    public Image? Bar;
    public float Seconds = 3f;

    private double _shownAt;

    protected override void OnEnable()
    {
        _shownAt = Time.Time;
        if (Bar != null) Bar.FillAmount = 0f;
    }

    protected override void Update()
    {
        if (Bar == null || Seconds <= 0) return;
        Bar.FillAmount = (float)((Time.Time - _shownAt) / Seconds);
    }
}
