using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Platform;

/// <summary>
/// Flashes the model's own light bar ("lightbar_left", "lightbar_right") in turn while the siren lights are
/// shown, and dims it while they are off.
/// </summary>
public sealed class LightBarFlasher : Component
{
    public ModelRenderer? Model;
    /// <summary>A siren light object: the bar flashes while it is shown.</summary>
    public GameObject? Lights;
    public float Period = 0.5f;
    public Color Left = new(255, 40, 30), Right = new(40, 110, 255);
    public Color LeftDim = new(70, 18, 14), RightDim = new(14, 26, 70);

    private int _left = -1, _right = -1;
    private float _t;
    private int _shown = -1;

    protected override void Start()
    {
        if (Model == null) return;
        _left = Model.Model.IndexOf("lightbar_left");
        _right = Model.Model.IndexOf("lightbar_right");
    }

    protected override void Update()
    {
        if (Model == null || (_left < 0 && _right < 0)) return;
        bool on = Lights != null && Lights.ActiveSelf;
        int state;
        if (on)
        {
            _t += Time.DeltaTime;
            state = ((_t % Period) < Period / 2f) ? 1 : 2;
        }
        else
        {
            _t = 0;
            state = 0;
        }
        if (state == _shown) return;
        _shown = state;
        Model.PartColors ??= new Color[Model.Model.Parts.Count];
        if (_left >= 0) Model.PartColors[_left] = state == 1 ? Left : LeftDim;
        if (_right >= 0) Model.PartColors[_right] = state == 2 ? Right : RightDim;
    }
}
