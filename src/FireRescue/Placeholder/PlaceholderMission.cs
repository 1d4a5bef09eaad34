using FireRescue.Engine;

namespace FireRescue.App.Placeholder;

/// <summary>Counts the fires left and opens the completion scene a second after the last one.</summary>
public sealed class PlaceholderMission : Component
{
    public int FiresLeft { get; private set; }

    protected override void Start() => FiresLeft = Runtime.FindObjectsOfType<PlaceholderFire>().Count;

    public void FireOut()
    {
        FiresLeft = Runtime.FindObjectsOfType<PlaceholderFire>().Count;
        if (FiresLeft == 0) Invoke(Complete, 1f);
    }

    private void Complete() => Runtime.Scenes.LoadScene(PlaceholderGame.CompleteScene);
}
