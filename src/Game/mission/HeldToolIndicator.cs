using FireRescue.Engine;
using FireRescue.Engine.UI;

namespace FireRescue.Game.Mission;

/// <summary>
/// Shows what the firefighter holds on a pill under the counters: the hose, the extinguisher, the axe or a
/// person; hidden with empty hands and while driving.
/// </summary>
public sealed class HeldToolIndicator : Component
{
    /// <summary>What the pill can say, in the order of <see cref="Icons"/>.</summary>
    public static readonly string[] Names = ["HOSE", "EXTINGUISHER", "AXE", "CARRYING"];

    /// <summary>The pill, shown while something is held.</summary>
    public GameObject? Pill;
    public Text? Caption;
    /// <summary>One icon object per held thing, in the order of <see cref="Names"/>.</summary>
    public GameObject[] Icons = [];

    /// <summary>The index into <see cref="Names"/> shown now, or -1 when nothing is held.</summary>
    public int Held { get; private set; } = -1;

    protected override void LateUpdate()
    {
        var gm = GameManager.instance;
        int held = -1;
        if (gm != null && !gm.CarDrive)
        {
            var pm = gm.CurrentCharacter?.GetComponent<PlayerManager>();
            if (gm.PickNPCInjured) held = 3;
            else if (pm?.Axe != null && pm.Axe.ActiveSelf) held = 2;
            else if (gm.IsExtiguisherOnHand) held = 1;
            else if (gm.IsPipeConnect) held = 0;
        }
        if (held == Held) return;
        Held = held;
        Pill?.SetActive(held >= 0);
        if (held < 0) return;
        if (Caption != null) Caption.Value = Names[held];
        for (int i = 0; i < Icons.Length; i++) Icons[i]?.SetActive(i == held);
    }
}
