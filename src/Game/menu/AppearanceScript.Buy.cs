using System.Globalization;
using FireRescue.Game.Foundation;

namespace FireRescue.Game.Menu;

public sealed partial class AppearanceScript
{
    public const string BoughtHeading = "CONGRATULATION !!";
    public const string BoughtCharacter = "YOU'VE BOUGHT A NEW CHARACTER.";
    public const string BoughtExtinguisher = "YOU'VE BOUGHT A NEW EXTINGUISHER.";
    public const string BoughtAxe = "YOU'VE BOUGHT A NEW AXE.";
    public const string ShortHeading = "SORRY !!";
    public const string ShortOfCoins = "YOU DON'T HAVE ENOUGH COINS.";

    /// <summary>
    /// The buy button, for the previewed item of the active tab: with enough coins it is paid, owned and shown
    /// with price 0 and the choose button (buying does not choose it); short of coins nothing changes and the
    /// "SORRY !!" message says why. An item already owned is not bought again.
    /// </summary>
    public void BuyItem()
    {
        if (clothbtnclick) Buy(characterdetails[characterindex].IsCharacterLocked, characterdetails[characterindex].CharacterPrice, PrefKeys.characterbuy, characterindex, BoughtCharacter, () =>
        {
            characterdetails[characterindex].CharacterPrice = 0;
            characterdetails[characterindex].IsCharacterLocked = false;
        });
        else if (extinguisherbtnclick) Buy(extinguisherdetails[extinguisherindex].IsExtinguisherLocked, extinguisherdetails[extinguisherindex].ExtinguisherPrice, PrefKeys.extinguisherbuy, extinguisherindex, BoughtExtinguisher, () =>
        {
            extinguisherdetails[extinguisherindex].ExtinguisherPrice = 0;
            extinguisherdetails[extinguisherindex].IsExtinguisherLocked = false;
        });
        else if (axebtnclick) Buy(axedetails[axeindex].IsAxeLocked, axedetails[axeindex].AxePrice, PrefKeys.axebuy, axeindex, BoughtAxe, () =>
        {
            axedetails[axeindex].AxePrice = 0;
            axedetails[axeindex].IsAxeLocked = false;
        });
        CheckAllItemUnlock();
        Runtime.Prefs.Save();
    }

    private void Buy(bool locked, int price, string keyPrefix, int index, string bought, Action own)
    {
        // Owned already (a stale button, a key held): nothing to pay, and no false "not enough coins".
        if (!locked) return;
        if (MenuSeam.Coins(Runtime) < price)
        {
            MenuSeam.ShowPopup(Runtime, ShortOfCoins, ShortHeading, false, true);
            return;
        }
        MenuSeam.DeductAmount(Runtime, price);
        own();
        PriceText.Value = "0";
        Runtime.Prefs.SetInt(keyPrefix + index.ToString(CultureInfo.InvariantCulture), 1);
        SelectBttn.SetActive(true);
        buyBttn.SetActive(false);
        MenuSeam.ShowPopup(Runtime, bought, BoughtHeading, true, false);
    }

    /// <summary>The outfit tab: previews the chosen outfit.</summary>
    public void ClothBtn()
    {
        SetTabFlags(cloth: true, extinguisher: false, axe: false);
        CharacterSelct(Stored(PrefKeys.characterselect, characterdetails.Length));
        ShowPage(ClothContainer);
        ClothbuttonSelct(true, false);
        AxebuttonSelct(false, true);
        ExtinguisherbuttonSelct(false, true);
    }

    /// <summary>The skin tab: previews the chosen skin on the extinguisher in hand.</summary>
    public void ExtinguisherBtn()
    {
        SetTabFlags(cloth: false, extinguisher: true, axe: false);
        ExtinguisherSelct(Stored(PrefKeys.extinguisherselect, extinguisherdetails.Length));
        ShowPage(ExtinguisherContainer);
        ClothbuttonSelct(false, true);
        AxebuttonSelct(false, true);
        ExtinguisherbuttonSelct(true, false);
    }

    /// <summary>The axe tab: previews the chosen axe in hand.</summary>
    public void AxeBtn()
    {
        SetTabFlags(cloth: false, extinguisher: false, axe: true);
        AxeSelct(Stored(PrefKeys.axeselect, axedetails.Length));
        ShowPage(AxeContainer);
        ClothbuttonSelct(false, true);
        AxebuttonSelct(true, false);
        ExtinguisherbuttonSelct(false, true);
    }

    public void ClothbuttonSelct(bool Select, bool UnSelect) => Looks(ClothSelectBttn, ClothUnSelectBttn, Select, UnSelect);
    public void AxebuttonSelct(bool Select, bool UnSelect) => Looks(AxeSelectBttn, AxeUnSelectBttn, Select, UnSelect);
    public void ExtinguisherbuttonSelct(bool Select, bool UnSelect) => Looks(ExtinguisherSelectBttn, ExtinguisherUnSelectBttn, Select, UnSelect);

    private static void Looks(Engine.GameObject? active, Engine.GameObject? inactive, bool select, bool unselect)
    {
        active?.SetActive(select);
        inactive?.SetActive(unselect);
    }

    private void ShowPage(Engine.GameObject page)
    {
        ClothContainer.SetActive(page == ClothContainer);
        AxeContainer.SetActive(page == AxeContainer);
        ExtinguisherContainer.SetActive(page == ExtinguisherContainer);
    }

    private void SetTabFlags(bool cloth, bool extinguisher, bool axe)
    {
        clothbtnclick = cloth;
        extinguisherbtnclick = extinguisher;
        axebtnclick = axe;
    }

    /// <summary>Which tab the buy button applies to: "cloth", "extinguisher" or "axe".</summary>
    public string BuyTarget => clothbtnclick ? "cloth" : extinguisherbtnclick ? "extinguisher" : "axe";
}
