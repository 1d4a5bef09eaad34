using FireRescue.Engine;

namespace FireRescue.App.Placeholder;

/// <summary>A fire that burns down while the player stands close, and is put out (hidden) at zero.</summary>
public sealed class PlaceholderFire : Component
{
    public const string FireTag = "Fire";

    /// <summary>How close the player must stand, in metres.</summary>
    public float Reach = 2.5f;

    /// <summary>Seconds of standing close that put the fire out.</summary>
    public float BurnSeconds = 1f;

    public float Strength { get; private set; } = 1f;

    private Transform? _player;

    protected override void Start() => _player = Runtime.Find("Player")?.Transform;

    protected override void Update()
    {
        if (_player == null) return;
        if ((_player.Position - Transform.Position).Length() > Reach) return;
        Strength -= Time.DeltaTime / BurnSeconds;
        if (Strength <= 0) PutOut();
    }

    /// <summary>Puts the fire out at once.</summary>
    public void PutOut()
    {
        Strength = 0;
        GameObject.SetActive(false);
        Runtime.FindObjectOfType<PlaceholderMission>()?.FireOut();
    }
}
