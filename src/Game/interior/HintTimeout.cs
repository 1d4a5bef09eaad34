using FireRescue.Engine;

namespace FireRescue.Game.Interior;

/// <summary>Hides a help line some seconds after it is shown, so it does not stay over the play.</summary>
public sealed class HintTimeout : Component
{
    public float Seconds = 8f;
    private float _t;

    protected override void OnEnable() => _t = 0;

    protected override void Update()
    {
        _t += Time.DeltaTime;
        if (_t >= Seconds) GameObject.SetActive(false);
    }
}
