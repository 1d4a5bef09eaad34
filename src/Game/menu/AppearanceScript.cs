using System.Globalization;
using FireRescue.Engine;
using FireRescue.Engine.Animation;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;
using FireRescue.Game.Foundation;
using FireRescue.Game.Platform;

namespace FireRescue.Game.Menu;

/// <summary>
/// The appearance store of the main menu: three tabs (outfit, axe, extinguisher skin), item buttons with lock
/// and chosen marks, a turning preview of the firefighter holding the axe or the extinguisher on those tabs,
/// the previewed item's name and price, buy (coins) and choose. Choices are stored as "characterselect",
/// "axeselect" and "extinguisherselect", which the missions read; ownership as "characterbuy" + index and so
/// on, which the reward calendar may also set. Item 0 of each kind is owned from the start.
/// </summary>
public sealed partial class AppearanceScript : Component, IAppearanceStore
{
    /// <summary>One outfit: its preview model, that model's extinguisher and axes (by axe index), name and price.</summary>
    public sealed class CharacterDetails
    {
        public GameObject Character = null!;
        public GameObject Extinguisher = null!;
        public string CharacterName = "";
        public int CharacterPrice;
        public bool IsCharacterLocked;
        public GameObject[] CharacterAxe = [];
    }

    public sealed class ExtinguisherDetails
    {
        public string ExtinguisherName = "";
        public int ExtinguisherPrice;
        public bool IsExtinguisherLocked;
    }

    public sealed class AxeDetails
    {
        public string AxeName = "";
        public int AxePrice;
        public bool IsAxeLocked;
    }

    public CharacterDetails[] characterdetails = [];
    /// <summary>Body colour of each extinguisher skin.</summary>
    public Color[] CharacterExtinguisherTexture = [];
    public ExtinguisherDetails[] extinguisherdetails = [];
    public AxeDetails[] axedetails = [];
    /// <summary>Item buttons per kind, parallel to the records; child 1 of each is its lock icon, child 2 its chosen mark.</summary>
    public GameObject[] ClothContainerBtn = [], AxeContainerBtn = [], ExtinguisherContainerBtn = [];
    public GameObject buyBttn = null!, SelectBttn = null!;
    public GameObject ClothContainer = null!, AxeContainer = null!, ExtinguisherContainer = null!;
    public GameObject? ClothSelectBttn, ClothUnSelectBttn, AxeSelectBttn, AxeUnSelectBttn, ExtinguisherSelectBttn, ExtinguisherUnSelectBttn;
    /// <summary>The extinguisher models that wear the previewed skin (every outfit's one); the skin is their body colour.</summary>
    public ModelRenderer[] ExtinhuisherMatt = [];
    public Text NameText = null!, PriceText = null!;

    private int characterindex, axeindex, extinguisherindex;
    private bool clothbtnclick = true, extinguisherbtnclick, axebtnclick;

    /// <summary>The part of the extinguisher model that carries the skin.</summary>
    public const string SkinPart = Models.PropModels.ExtinguisherBodyPart;

    public int PreviewedCharacter => characterindex;
    public int PreviewedAxe => axeindex;
    public int PreviewedExtinguisher => extinguisherindex;

    protected override void Start() => CheckAppearanceItems();

    /// <summary>Prepares the store: the stored choices previewed and marked, ownership applied, the outfit tab the buy target.</summary>
    public void CheckAppearanceItems()
    {
        characterindex = Stored(PrefKeys.characterselect, characterdetails.Length);
        axeindex = Stored(PrefKeys.axeselect, axedetails.Length);
        extinguisherindex = Stored(PrefKeys.extinguisherselect, extinguisherdetails.Length);
        CheckAllItemUnlock();
        CharacterSelct(characterindex);
        SelectItem();
        OwnCheck();
        SetTabFlags(cloth: true, extinguisher: false, axe: false);
        // The outfit tab is the buy target, so it is also the page shown: an axe page left open last time
        // would otherwise sell the previewed outfit from its buy button.
        ShowPage(ClothContainer);
        ClothbuttonSelct(true, false);
        AxebuttonSelct(false, true);
        ExtinguisherbuttonSelct(false, true);
    }

    /// <summary>A stored choice as an index of the list; an edited or stale store falls back to the free item 0.</summary>
    private int Stored(string key, int count)
    {
        int v = Runtime.Prefs.GetInt(key);
        return v >= 0 && v < count ? v : 0;
    }

    /// <summary>Items whose ownership key holds 1 lose their lock.</summary>
    public void CheckAllItemUnlock()
    {
        for (int k = 0; k < characterdetails.Length; k++)
            if (Owned(PrefKeys.characterbuy, k)) { Lock(ClothContainerBtn, k, false); characterdetails[k].IsCharacterLocked = false; }
        for (int k = 0; k < axedetails.Length; k++)
            if (Owned(PrefKeys.axebuy, k)) { Lock(AxeContainerBtn, k, false); axedetails[k].IsAxeLocked = false; }
        for (int k = 0; k < extinguisherdetails.Length; k++)
            if (Owned(PrefKeys.extinguisherbuy, k)) { Lock(ExtinguisherContainerBtn, k, false); extinguisherdetails[k].IsExtinguisherLocked = false; }
    }

    private bool Owned(string prefix, int k) => Runtime.Prefs.GetInt(prefix + k.ToString(CultureInfo.InvariantCulture)) == 1;

    private static void Lock(GameObject[] buttons, int k, bool shown)
    {
        if (k < buttons.Length && buttons[k].Transform.ChildCount > 1) buttons[k].Transform.GetChild(1).GameObject.SetActive(shown);
    }

    private static void Mark(GameObject[] buttons, int k, bool shown)
    {
        if (k >= 0 && k < buttons.Length && buttons[k].Transform.ChildCount > 2) buttons[k].Transform.GetChild(2).GameObject.SetActive(shown);
    }

    /// <summary>Previews outfit <paramref name="i"/> standing free, with nothing in hand.</summary>
    public void CharacterSelct(int i)
    {
        if (i < 0 || i >= characterdetails.Length) return;
        foreach (var c in characterdetails)
        {
            c.Character.SetActive(false);
            c.Extinguisher.SetActive(false);
            foreach (var a in c.CharacterAxe) a.SetActive(false);
        }
        var item = characterdetails[i];
        if (!item.IsCharacterLocked) item.CharacterPrice = 0;
        ShowBuyOrChoose(item.IsCharacterLocked);
        item.Character.SetActive(true);
        // The outfit shown before and the one shown now both stand free (the new one may still hold a tool from earlier).
        Pose(characterdetails[characterindex], idle: true, axe: false, extinguisher: false);
        Pose(item, idle: true, axe: false, extinguisher: false);
        NameText.Value = item.CharacterName;
        PriceText.Value = Price(item.CharacterPrice);
        characterindex = i;
    }

    /// <summary>Previews axe <paramref name="i"/> in the previewed outfit's hands.</summary>
    public void AxeSelct(int i)
    {
        if (i < 0 || i >= axedetails.Length) return;
        foreach (var c in characterdetails)
            foreach (var a in c.CharacterAxe) a.SetActive(false);
        var item = axedetails[i];
        if (!item.IsAxeLocked) item.AxePrice = 0;
        ShowBuyOrChoose(item.IsAxeLocked);
        var who = characterdetails[characterindex];
        who.Extinguisher.SetActive(false);
        if (i < who.CharacterAxe.Length) who.CharacterAxe[i].SetActive(true);
        Pose(who, idle: false, axe: true, extinguisher: false);
        NameText.Value = item.AxeName;
        PriceText.Value = Price(item.AxePrice);
        axeindex = i;
    }

    /// <summary>Previews skin <paramref name="i"/> on the extinguisher in the previewed outfit's hands.</summary>
    public void ExtinguisherSelct(int i)
    {
        if (i < 0 || i >= extinguisherdetails.Length) return;
        foreach (var c in characterdetails)
            foreach (var a in c.CharacterAxe) a.SetActive(false);
        var item = extinguisherdetails[i];
        if (!item.IsExtinguisherLocked) item.ExtinguisherPrice = 0;
        ShowBuyOrChoose(item.IsExtinguisherLocked);
        if (i < CharacterExtinguisherTexture.Length)
            foreach (var m in ExtinhuisherMatt) m.SetPartColor(SkinPart, CharacterExtinguisherTexture[i]);
        var who = characterdetails[characterindex];
        who.Extinguisher.SetActive(true);
        Pose(who, idle: false, axe: false, extinguisher: true);
        NameText.Value = item.ExtinguisherName;
        PriceText.Value = Price(item.ExtinguisherPrice);
        extinguisherindex = i;
    }

    private void ShowBuyOrChoose(bool locked)
    {
        SelectBttn.SetActive(!locked);
        buyBttn.SetActive(locked);
    }

    private static void Pose(CharacterDetails c, bool idle, bool axe, bool extinguisher)
    {
        var animator = c.Character.GetComponentInChildren<Animator>(true);
        if (animator == null) return;
        animator.SetBool(FirefighterPose.Idle, idle);
        animator.SetBool(FirefighterPose.AxeHold, axe);
        animator.SetBool(FirefighterPose.ExtinguisherHold, extinguisher);
    }

    private static string Price(int coins) => coins.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The choose button: every kind whose previewed item is owned is stored as the choice, whatever tab is
    /// open; a kind whose previewed item is locked keeps its stored choice. The marks then show the choices.
    /// </summary>
    public void SelectItem()
    {
        if (!characterdetails[characterindex].IsCharacterLocked) Runtime.Prefs.SetInt(PrefKeys.characterselect, characterindex);
        if (!extinguisherdetails[extinguisherindex].IsExtinguisherLocked) Runtime.Prefs.SetInt(PrefKeys.extinguisherselect, extinguisherindex);
        if (!axedetails[axeindex].IsAxeLocked) Runtime.Prefs.SetInt(PrefKeys.axeselect, axeindex);
        // The mark of a kind left as it was stays on its stored choice rather than vanishing.
        OwnCheck();
        // A choice is kept at once, like a purchase: the next mission wears it even if the game is then killed.
        Runtime.Prefs.Save();
    }

    /// <summary>Marks the stored choices.</summary>
    public void OwnCheck()
    {
        HideAllMarks();
        Mark(ClothContainerBtn, Stored(PrefKeys.characterselect, characterdetails.Length), true);
        Mark(ExtinguisherContainerBtn, Stored(PrefKeys.extinguisherselect, extinguisherdetails.Length), true);
        Mark(AxeContainerBtn, Stored(PrefKeys.axeselect, axedetails.Length), true);
    }

    private void HideAllMarks()
    {
        for (int k = 0; k < ClothContainerBtn.Length; k++) Mark(ClothContainerBtn, k, false);
        for (int k = 0; k < ExtinguisherContainerBtn.Length; k++) Mark(ExtinguisherContainerBtn, k, false);
        for (int k = 0; k < AxeContainerBtn.Length; k++) Mark(AxeContainerBtn, k, false);
    }
}
