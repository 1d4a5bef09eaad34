using FireRescue.Engine;

namespace FireRescue.Game.Menu;

/// <summary>Shows the appearance stage exactly while the store's panel is shown, so its camera draws only then.</summary>
public sealed class PreviewStageLink : Component
{
    public GameObject? Stage;

    protected override void OnEnable() => Stage?.SetActive(true);

    protected override void OnDisable()
    {
        // The stage may already be gone when the scene unloads.
        if (Stage != null && !Stage.IsDestroyed) Stage.SetActive(false);
    }
}
