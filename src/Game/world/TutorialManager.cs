using FireRescue.Engine;
using FireRescue.Engine.UI;
using FireRescue.Game.Foundation;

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
        int level = Runtime.Prefs.GetInt(PrefKeys.levelselect);
        if (level is < 0 or > 2) return;
        foreach (var t in TutorialsText) t?.SetActive(true);
        NextTutorialAccorToNum(0);
    }

    private System.Numerics.Vector3 _startPosition;
    private bool _hasStart;

    /// <summary>
    /// Level 0's steps also follow what the player does: walking on from "move", reaching the vehicle's door,
    /// getting in. The cards still offer NEXT for players who read first.
    /// </summary>
    protected override void Update()
    {
        var gm = StreetMission.Of(Runtime);
        if (gm == null || gm.LevelIndex != 0 || gm.CurrentCharacter == null) return;
        if (!_hasStart) { _startPosition = gm.CurrentCharacter.Transform.Position; _hasStart = true; }
        switch (TutorialIndex)
        {
            case 0 when System.Numerics.Vector3.Distance(_startPosition, gm.CurrentCharacter.Transform.Position) > 3f:
                NextTutorialAccorToNum(1);
                break;
            case <= 2 when gm.GetInShown:
                NextTutorialAccorToNum(3);
                break;
            case <= 3 when gm.CarDrive:
                NextTutorialAccorToNum(4);
                // Steps moved on by what the player did never pass the objective card's NEXT, so the objective
                // (whose closing starts the clock) comes here, while the vehicle still stands at the station.
                if (!gm.ObjectiveClosed && !gm.ObjectiveShown) gm.ObjectiveOpen();
                break;
        }
    }

    /// <summary>The step whose card opens the mission objective.</summary>
    public const int ObjectiveStep = 5;

    public void NextTutorialAccorToNum(int Index)
    {
        if (Runtime.Prefs.GetInt(PrefKeys.levelselect) != 0) return;
        StopClockForCard();
        HideAll();
        TutorialIndex = Index;
        if (Index == 0) JoyStickHand?.SetActive(true);
        Show();
    }

    public void NextTutorial()
    {
        if (Runtime.Prefs.GetInt(PrefKeys.levelselect) != 0) return;
        StopClockForCard();
        HideAll();
        TutorialIndex++;
        if (TutorialIndex == 0) JoyStickHand?.SetActive(true);
        Show();
        var gm = StreetMission.Of(Runtime);
        if (TutorialIndex == ObjectiveStep && gm != null && !gm.ObjectiveClosed) gm.ObjectiveOpen();
    }

    /// <summary>
    /// A card stops the clock while the player learns, until the objective has been read and closed; after that
    /// the clock is the mission's, and a card changing must not freeze it.
    /// </summary>
    private void StopClockForCard()
    {
        var gm = StreetMission.Of(Runtime);
        if (gm != null && !gm.ObjectiveClosed) gm.IsRunTime = false;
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
