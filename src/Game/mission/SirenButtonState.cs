using FireRescue.Engine;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;

namespace FireRescue.Game.Mission;

/// <summary>The siren button says plainly whether the siren is on: a bright red face and "ON", or a dark one and "OFF".</summary>
public sealed class SirenButtonState : Component
{
    public Image? Face;
    public Text? Caption;
    public Color OnColor = new(226, 40, 56), OffColor = new(58, 64, 80);

    private int _shown = -1;

    protected override void LateUpdate()
    {
        var gm = GameManager.instance;
        int on = gm != null && gm.IsSirenOn ? 1 : 0;
        if (on == _shown) return;
        _shown = on;
        if (Face != null) Face.Color = on == 1 ? OnColor : OffColor;
        if (Caption != null) Caption.Value = on == 1 ? "ON" : "OFF";
    }
}
