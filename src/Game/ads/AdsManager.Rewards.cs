using FireRescue.Game.Interior;
using FireRescue.Game.Menu;
using FireRescue.Game.Mission;
using FireRescue.Game.Platform.Ads;
using FireRescue.Game.Results;
using FireRescue.Game.World;

namespace FireRescue.Game.Ads;

/// <summary>The one place that turns a granted reward id into the game's action.</summary>
public sealed partial class AdsManager
{
    /// <summary>Rewards granted so far, by id (tests and the soak count them).</summary>
    internal readonly Dictionary<string, int> GrantedRewards = new(StringComparer.Ordinal);

    /// <summary>Performs the action of the reward id in <see cref="sName"/>; a target that is gone is skipped.</summary>
    public void GetReward()
    {
        LogAd(AdEvents.Rewarded, AdFormat.Rewarded);
        GrantedRewards[sName] = GrantedRewards.GetValueOrDefault(sName) + 1;
        switch (sName)
        {
            case RewardIds.FireGame:
                if (GameManager.instance is { } game) game.RewardFireGranted();
                break;
            case RewardIds.FireInterior:
                if (InteriorGameManager.instance is { } inside) inside.RewardFireGranted();
                break;
            case RewardIds.LevelComplete:
                // The pop-up tells of a doubled reward only when there was a screen to double it on.
                if (LevelCompleteManager.instance is { } complete)
                {
                    complete.get_2xreward();
                    ShowSuccess("YOU'VE EARNED DOUBLE REWARD.", "CONGRATULATIONS.");
                }
                break;
            case RewardIds.DailyDouble:
                Rewards.i?.GetDailyDoubleReward();
                break;
            case RewardIds.CarTrial:
                // Likewise the trial: no pop-up about a vehicle when the garage that would hand it over is gone.
                if (MenuManager.instance is { } menu)
                {
                    ShowSuccess("YOU HAVE FREE TRIAL OF THIS CAR", "CONGRATULATIONS.", timeScale: 0f);
                    menu.garagescpt.AfterRewardGetVehicle();
                }
                break;
            case RewardIds.SkipIntro:
                // The cut scene's own grant also marks the intro as seen; without it the menu opens all the same.
                if (cutSceneManager.instance is { } intro) intro.SkipIntroGranted();
                else
                {
                    Runtime.Time.TimeScale = 1f;
                    Runtime.Scenes.LoadScene("MainMenu");
                }
                break;
            default:
                Debug($"reward '{sName}': no action here");
                break;
        }
    }

    /// <summary>The success message of a reward that ran; the pop-up manager shows it when there is one.</summary>
    private void ShowSuccess(string message, string heading, float? timeScale = null)
    {
        LastSuccessMessage = message;
        Debug($"{heading} {message}");
        if (PopUpManager.instance is not { } popups) return;
        if (timeScale is { } scale) popups.ShowPopup(message, heading, OneBtn: true, BtnChunkes: false, TimeScale: scale);
        else popups.ShowPopup(message, heading, OneBtn: true, BtnChunkes: false);
    }

    /// <summary>
    /// A skip video that ended without its reward (nothing to show, closed early, given up) gives the cut scene
    /// its clock and sounds back, so it plays on instead of standing still under the no-ad panel.
    /// </summary>
    private void SkipVideoNotWatched()
    {
        if (cutSceneManager.instance is { WaitingForSkipVideo: true } intro)
            intro.GetLogs(cutSceneManager.AdNotAvailable);
    }

    /// <summary>The last success message shown (tests).</summary>
    internal string LastSuccessMessage { get; private set; } = "";
}
