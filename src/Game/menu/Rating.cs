using FireRescue.Engine;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;
using FireRescue.Game.Platform;

namespace FireRescue.Game.Menu;

/// <summary>
/// The rate-us panel of the main menu: five stars to tap, then a rate button that opens the game's store page
/// and a close button. However many stars are chosen, rating opens the page.
/// </summary>
public sealed class Rating : Component
{
    public static Rating? instance;

    public GameObject rateUs = null!;
    public Image[] Stars = Array.Empty<Image>();
    public Sprite? filled, Empty;
    public UIShine? StarAnimator;
    public GameObject rateUsButton = null!, CloseButton = null!;

    /// <summary>Whether the last rate press opened the store page (false when no valid address is configured).</summary>
    public bool StorePageOpened { get; private set; }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void OpenRateus()
    {
        MenuSound.Click();
        rateUsButton.SetActive(false);
        CloseButton.SetActive(false);
        for (int i = 2; i < Stars.Length; i++) Stars[i].Sprite = Empty;
        if (StarAnimator != null) StarAnimator.Enabled = true;
        rateUs.SetActive(true);
    }

    public void StarSelected(int i)
    {
        MenuSound.Click();
        if (StarAnimator != null) StarAnimator.Enabled = false;
        for (int s = 0; s < Stars.Length; s++)
        {
            Stars[s].Sprite = Empty;
            if (s >= 2 && Stars[s].Transform.ChildCount > 0) Stars[s].Transform.GetChild(0).GameObject.SetActive(false);
        }
        for (int s = 0; s <= i && s < Stars.Length; s++) Stars[s].Sprite = filled;
        rateUsButton.SetActive(true);
        CloseButton.SetActive(true);
    }

    public void RateUs()
    {
        MenuSound.Click();
        rateUs.SetActive(false);
        Runtime.Platform.ShowBanner();
        Runtime.Platform.HideMREC();
        Reset();
        StorePageOpened = Runtime.Platform.Links.Open(Runtime, WebPage.StorePage);
        if (StorePageOpened) Runtime.Platform.LogEvent("MainMenu", "ButtonClick", "RateUs");
        else PopUpManager.instance?.ShowPopup(MenuTexts.PageNotOpened, MenuTexts.Sorry, OneBtn: true, BtnChunkes: false);
    }

    public void CloseRateUs()
    {
        MenuSound.Click();
        Runtime.Platform.StartLenghtLoadingPanel();
        rateUs.SetActive(false);
        Reset();
    }

    // The panel is always left with two filled stars, which is also how it opens next time.
    private void Reset()
    {
        if (StarAnimator != null) StarAnimator.Enabled = true;
        for (int s = 0; s < 2 && s < Stars.Length; s++) Stars[s].Sprite = filled;
    }
}
