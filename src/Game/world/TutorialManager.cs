using FireRescue.Engine;
using FireRescue.Engine.UI;
using FireRescue.Game.Foundation;
using FireRescue.Game.Mission;

namespace FireRescue.Game.World;

/// <summary>The first mission's step-by-step tutorial and the hint texts of the first three missions.</summary>
public sealed class TutorialManager : Component
{
    public GameObject[] TutorialsText = Array.Empty<GameObject>();
    public GameObject[] Tutorials = Array.Empty<GameObject>();
    public GameObject? JoyStickHand;
    public GameObject? MiniMapCanvas;
    public int TutorialIndex;

    protected override void Start()
    {
        int level = Prefs.GetInt(PrefKeys.levelselect);
        if (level is < 0 or > 2) return;
        foreach (var t in TutorialsText) t?.SetActive(true);
        NextTutorialAccorToNum(0);
    }

    public void NextTutorialAccorToNum(int Index)
    {
        if (Prefs.GetInt(PrefKeys.levelselect) != 0) return;
        if (GameManager.instance != null) GameManager.instance.IsRunTime = false;
        HideAll();
        TutorialIndex = Index;
        if (Index == 0) JoyStickHand?.SetActive(true);
        Show();
    }

    public void NextTutorial()
    {
        if (Prefs.GetInt(PrefKeys.levelselect) != 0) return;
        if (GameManager.instance != null) GameManager.instance.IsRunTime = false;
        HideAll();
        TutorialIndex++;
        if (TutorialIndex == 0) JoyStickHand?.SetActive(true);
        Show();
        if (TutorialIndex == 5) GameManager.instance?.ObjectiveOpen();
    }

    private void HideAll()
    {
        foreach (var t in Tutorials) t?.SetActive(false);
        JoyStickHand?.SetActive(false);
    }

    private void Show()
    {
        var canvas = MiniMapCanvas?.GetComponent<Canvas>();
        if (canvas != null) canvas.SortingOrder = TutorialIndex == 1 ? 1 : -1;
        if (TutorialIndex >= 0 && TutorialIndex < Tutorials.Length) Tutorials[TutorialIndex]?.SetActive(true);
    }
}
