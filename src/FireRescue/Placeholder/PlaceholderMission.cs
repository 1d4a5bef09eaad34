using FireRescue.Engine;
using FireRescue.Engine.UI;

namespace FireRescue.App.Placeholder;

/// <summary>Counts the fires left, shows the count, and opens the completion scene a second after the last one.</summary>
public sealed class PlaceholderMission : Component
{
    public Text? Status;
    public GameObject? ExtinguishButton;

    public int FiresLeft { get; private set; }

    protected override void Start() => Refresh();

    /// <summary>Handler of the extinguish button.</summary>
    public void PutOutAll()
    {
        foreach (var fire in Runtime.FindObjectsOfType<PlaceholderFire>()) fire.PutOut();
    }

    public void FireOut()
    {
        Refresh();
        if (FiresLeft == 0 && !IsInvoking(nameof(Complete))) Invoke(Complete, 1f);
    }

    private void Refresh()
    {
        FiresLeft = Runtime.FindObjectsOfType<PlaceholderFire>().Count;
        if (Status != null) Status.Value = $"Fires left: {FiresLeft}";
        // A button is shown only while its action is possible.
        ExtinguishButton?.SetActive(FiresLeft > 0);
    }

    private void Complete() => Runtime.Scenes.LoadScene(PlaceholderGame.CompleteScene);
}
