using System.Collections;
using System.Globalization;
using Reef.Engine.Core;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Engine.Storage;
using Reef.Engine.Timing;
using Reef.Engine.UI;

namespace MainMenu;

/// <summary>
/// The daily reward: ten prizes of 500 rings, one more claimable with every whole day since the menu was
/// first started; the panel opens by itself while something waits to be claimed, and counts down to the
/// next prize otherwise. Time comes from the device's local clock.
/// </summary>
public class MainMenu_CheckRewardTime : MonoBehaviour
{
    /// <summary>The glow behind a day that can be claimed: the reef's own weed green, not a pure screen green.</summary>
    public static readonly Color ClaimableGlow = Frame.Look.Rgb(Frame.Look.WeedRgb);

    const int PrizeRings = 500;
    const string NextRewardIn = "Next reward in: ";

    /// <summary>The count-down's tick, made once: a wait holds no state of its own.</summary>
    static readonly WaitForSeconds OneSecond = new(1f);

    public readonly int maxDaysRewards = 10;

    /// <summary>One tile per day; a claimable day's tile turns green.</summary>
    public GameObject[] rewardItems = [];

    public bool[] rewardAvailable = new bool[10];

    public bool[] rewardClaimed = new bool[10];

    /// <summary>One "claimed" mark per day.</summary>
    public GameObject[] redSigns = [];

    /// <summary>The panel's main button; its text reads "CLAIM" or "CLOSE".</summary>
    public GameObject claimButton = null!;

    public string buttonText = "CLOSE";

    public bool atLeastOneRewardAvailable;

    public GameObject canvasPanel = null!;

    public PanelAnimation bigCanvas = null!;

    public GameObject smallPricePanel = null!;

    public PanelAnimation smallCanvas = null!;

    public GameObject smallPanelGift = null!;

    public GameObject smallPanelRingsText = null!;

    public GameObject smallPanelRewardText = null!;

    public GameObject smallPanelImage = null!;

    public Sprite smallPanelRingSprite = null!;

    public GameObject smallPanelFireworks = null!;

    public GameObject smallPanelCloseButton = null!;

    public string smallPanelString = "";

    public GameObject rewardTimeLeft = null!;

    public GameObject fishMessage = null!;

    public DateTime firstDay;

    public DateTime nowTime;

    public TimeSpan timeSpan;

    public int hours;

    public int minutes;

    public int seconds;

    /// <summary>The day whose start the count-down aims at.</summary>
    public int nextRewardDay;

    public bool rewardsLeft;

    /// <summary>The count-down may make the next day claimable when it reaches zero.</summary>
    public bool recheck = true;

    /// <summary>Guards the two close actions against repeated taps.</summary>
    public bool buttonReady = true;

    protected override void Start()
    {
        var data = Singleton.DataManager;
        var texts = Singleton.TextManager;
        data.FirstDay();
        data.SaveMaxDaysReward(maxDaysRewards);
        firstDay = data.GetFirstDay();
        nowTime = Clock.now;
        buttonText = texts.Close;
        atLeastOneRewardAvailable = false;
        updateRewards();
        CheckRewardsLeft();
        var days = (nowTime - firstDay).Days;
        for (var i = 0; i < maxDaysRewards && i <= days; i++)
        {
            MakeAvailable(i);
            if (rewardClaimed[i])
                redSigns[i].SetActive(true);
            else
                OfferClaim();
        }
        if (ClockKnown() && CheckRewardsLeft())
            StartCoroutine(OpenPanel(1f));
        StartCoroutine(CountDown());
        ShowButtonText();
    }

    bool ClockKnown() => nowTime != DateTime.MinValue && firstDay != DateTime.MinValue;

    public void updateRewards()
    {
        var record = Singleton.DataManager.RecoverRewards();
        for (var j = 0; j < record.Length && j < maxDaysRewards; j++)
        {
            rewardClaimed[j] = record[j] == '1';
            if (rewardClaimed[j])
                redSigns[j].SetActive(true);
            Glow(j);
        }
    }

    public bool CheckRewardsLeft()
    {
        for (var i = 0; i < maxDaysRewards; i++)
        {
            if (rewardAvailable[i] && !rewardClaimed[i])
            {
                rewardsLeft = true;
                return true;
            }
        }
        for (var j = 1; j < maxDaysRewards; j++)
        {
            if (!rewardClaimed[j])
            {
                nextRewardDay = j;
                break;
            }
        }
        rewardsLeft = false;
        return false;
    }

    void MakeAvailable(int day)
    {
        rewardAvailable[day] = true;
        Glow(day);
    }

    /// <summary>Only a day that can be claimed now glows green; a claimed one shows its mark and no glow.</summary>
    void Glow(int day)
    {
        var glow = rewardItems[day].GetComponent<Image>()!;
        glow.color = rewardAvailable[day] && !rewardClaimed[day] ? ClaimableGlow : ClaimableGlow.WithAlpha(0f);
    }

    void OfferClaim()
    {
        buttonText = Singleton.TextManager.Claim;
        atLeastOneRewardAvailable = true;
    }

    void ShowButtonText() => claimButton.GetComponentInChildren<Text>(includeInactive: true)!.text = buttonText;

    IEnumerator OpenPanel(float delay)
    {
        yield return new WaitForSeconds(delay);
        // The consent question comes first, on top of everything: the panel opens once it is answered.
        if (Singleton.AdsManager.IsAskingConsent)
        {
            yield return new WaitWhile(() => Singleton.AdsManager.IsAskingConsent);
            yield return new WaitForSeconds(delay);
        }
        canvasPanel.SetActive(true);
        Singleton.EventManager.HideButtons();
    }

    /// <summary>
    /// Counts from the menu's start by the game's own time; the device clock is not read again. Each step
    /// adds the time that has really passed (a one-second wait ends a little past its second), so the
    /// count-down keeps pace with the clock however long the menu stays open.
    /// </summary>
    IEnumerator CountDown()
    {
        var start = Clock.now;
        var began = Time.time;
        while (true)
        {
            var t = start.AddSeconds(1.0 + Time.time - began);
            if (canvasPanel.activeInHierarchy)
                ShowTimeLeft(t);
            yield return OneSecond;
        }
    }

    void ShowTimeLeft(DateTime t)
    {
        var texts = Singleton.TextManager;
        timeSpan = t - firstDay.AddDays(nextRewardDay);
        // Whole days count as hours (a clock set back can put the next day further off than one day), and
        // a target already passed reads as zero.
        var left = timeSpan < TimeSpan.Zero ? -timeSpan : TimeSpan.Zero;
        hours = (int)left.TotalHours;
        minutes = left.Minutes;
        seconds = left.Seconds;
        var lastClaimed = rewardClaimed[maxDaysRewards - 1];
        var status = rewardTimeLeft.GetComponent<Text>()!;
        if (rewardsLeft || lastClaimed)
        {
            status.text = lastClaimed ? texts.NoReward : texts.RewardReady;
            return;
        }
        status.text = string.Create(CultureInfo.InvariantCulture, $"{NextRewardIn}{hours:00}:{minutes:00}:{seconds:00}");
        if (hours <= 0 && minutes <= 0 && seconds <= 0 && recheck)
        {
            recheck = false;
            ActivateNextReward();
        }
    }

    public void ActivateNextReward()
    {
        var day = Array.IndexOf(rewardAvailable, false);
        if (day < 0)
            return;
        MakeAvailable(day);
        if (!rewardClaimed[day])
        {
            OfferClaim();
            ShowButtonText();
        }
        CheckRewardsLeft();
    }

    public void OnRewardButtonClick()
    {
        if (ClockKnown())
        {
            StartCoroutine(OpenPanel(0.3f));
            return;
        }
        Singleton.SoundManager.WrongSound();
        MainMenu_AnimateFishMessage.Say(fishMessage, Singleton.TextManager.ErrorConnection);
        Singleton.FirebaseManager.NetworkTimeError();
    }

    public void OnClaimClick()
    {
        if (atLeastOneRewardAvailable)
        {
            Claim();
            return;
        }
        if (!buttonReady)
            return;
        buttonReady = false;
        StartCoroutine(ClosePanel());
    }

    /// <summary>Pays the earliest claimable day, one day per tap: its rings and nothing else (the second level is bought, never given).</summary>
    void Claim()
    {
        var data = Singleton.DataManager;
        StartCoroutine(ShowPrize());
        updateRewards();
        for (var pos = 0; pos < maxDaysRewards; pos++)
        {
            if (!rewardAvailable[pos] || rewardClaimed[pos])
                continue;
            data.UpdateRewards(pos);
            data.UpdateRings(PrizeRings, RingReason.DailyPrize);
            smallPanelImage.GetComponent<Image>()!.sprite = smallPanelRingSprite;
            smallPanelString = Singleton.TextManager.Rings500;
            Singleton.FirebaseManager.RewardClaimed(pos + 1);
            break;
        }
        updateRewards();
        // A player who stays in the menu sees the count-down bring the next day as well.
        recheck = true;
        if (!CheckRewardsLeft())
        {
            buttonText = Singleton.TextManager.Close;
            ShowButtonText();
            atLeastOneRewardAvailable = false;
        }
    }

    IEnumerator ShowPrize()
    {
        smallPricePanel.SetActive(true);
        yield return new WaitForSeconds(1f);
        smallPanelFireworks.SetActive(true);
        Singleton.SoundManager.Fireworks();
        Singleton.SoundManager.UnlockFanfare();
        yield return new WaitForSeconds(0.2f);
        smallPanelGift.SetActive(false);
        smallPanelRingsText.SetActive(true);
        smallPanelRewardText.GetComponent<Text>()!.text = smallPanelString;
        Singleton.EventManager.ScoreUpdated();
        yield return new WaitForSeconds(1.5f);
        smallPanelCloseButton.SetActive(true);
    }

    IEnumerator ClosePanel()
    {
        yield return new WaitForSeconds(0.4f);
        bigCanvas.ClosePanel();
        Singleton.InAppReviewManager.LaunchInAppReview();
        yield return new WaitForSeconds(0.5f);
        // The menu's buttons come back once the store's rating card is answered, never under it.
        yield return new WaitUntil(static () => !Singleton.InAppReviewManager.Reviewing);
        Singleton.EventManager.ShowButtons();
        buttonReady = true;
    }

    public void OnSmallPanelCloseButtonClick()
    {
        if (!buttonReady)
            return;
        buttonReady = false;
        StartCoroutine(CloseSmallPanel());
    }

    IEnumerator CloseSmallPanel()
    {
        yield return new WaitForSeconds(0.4f);
        smallPanelFireworks.SetActive(false);
        StartCoroutine(ResetSmallPanel());
        smallCanvas.ClosePanel();
        buttonReady = true;
    }

    IEnumerator ResetSmallPanel()
    {
        yield return new WaitForSeconds(0.4f);
        smallPanelGift.SetActive(true);
        smallPanelRingsText.SetActive(false);
        smallPanelCloseButton.SetActive(false);
    }
}
