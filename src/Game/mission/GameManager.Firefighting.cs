using FireRescue.Engine;
using FireRescue.Engine.Rendering;
using FireRescue.Game.Foundation;

namespace FireRescue.Game.Mission;

public sealed partial class GameManager
{
    /// <summary>Applies the chosen extinguisher skin to the firefighter's extinguisher.</summary>
    public void ChangeExtinguisherTexture()
    {
        int skin = Prefs.GetInt(PrefKeys.extinguisherselect);
        if (skin < 0 || skin >= Extinguishertexture.Length) return;
        var ext = CurrentCharacter?.GetComponent<PlayerManager>()?.Extinguisher;
        var model = ext?.GetComponentInChildren<ModelRenderer>(true);
        model?.SetPartColor("body", Extinguishertexture[skin]);
        ExtinguisherSkin = Extinguishertexture[skin];
    }

    /// <summary>The skin colour chosen for this mission.</summary>
    public Color ExtinguisherSkin { get; private set; } = Color.Red;

    /// <summary>The fire-reward button's cool-down, stepped each frame after the clock.</summary>
    private void RewardCooldownStep()
    {
        if (!StopTimer) return;
        rewardTimer -= Time.DeltaTime;
        if (RewardBtnTimerTxt != null) RewardBtnTimerTxt.Value = ((int)rewardTimer).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (rewardTimer <= 0)
        {
            StopTimer = false;
            rewardTimer = 30f;
            RewardBtnTimerGO?.SetActive(false);
        }
    }

    /// <summary>Disconnects any hose, clears its trail and empties the hands (used when driving starts).</summary>
    public void IfPipeIsConnected()
    {
        if (!IsPipeConnect) return;
        IsPipeConnect = false;
        IsCarPipeConnect = false;
        WaterOn = false;
        Extinguisher = false;
        CarHosePipe?.SetActive(false);
        if (FireHydrantScrpt != null) FireHydrantScrpt.IsHydrant = false;
        var pm = CurrentCharacter?.GetComponent<PlayerManager>();
        pm?.WaterHose?.SetActive(false);
        pm?.WaterHoseParticles?.SetActive(false);
        pm?.Extinguisher?.SetActive(false);
        pm?.ExtinguisherParticles?.SetActive(false);
        ConnectPipeButton.SetActive(false);
        WaterButton.SetActive(false);
        ExtinguisherBtn.SetActive(false);
    }

    /// <summary>Connect or disconnect the hose, take or return the extinguisher.</summary>
    public void ConnectPipeToCar() => Click();

    /// <summary>Water on or off.</summary>
    public void WaterBttn() => Click();

    /// <summary>Extinguisher spray on or off.</summary>
    public void ExtinguishirBttn() => Click();

    /// <summary>Put the fire being hit out in exchange for a rewarded video.</summary>
    public void WatchVideoTOffFire() => Click();
}
