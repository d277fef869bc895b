using Ragstick.Engine.UI;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Menus;

/// <summary>
/// The richest reward button: 50 coins an advert, up to <see cref="maxClicks"/> adverts per cool-down, the
/// number left on its label. Every 50-coin advert counts here, whichever button asked for it, and the count is
/// stored at each change, so neither another button nor a restart gives more. It has a twin on the main page
/// that is enabled and disabled with it. A first start counts as a cool-down that has just ended.
/// </summary>
public sealed class HundredReward : RewardButton
{
    public const int CoinsPerAdvert = 50;

    /// <summary>A reward of this many coins ends the button's adverts for this cool-down at once.</summary>
    public const int AllCoins = 100;

    public UiText? buttonText;
    public UiButton? ClickButtonMainMenu;
    public int maxClicks;
    public int clickCount;

    protected override string MomentKey => StoredKeys.RewardMoment100;
    public override RewardButtonRow Row => Tuning.Hundred;

    protected override ulong MissingMoment(out bool store)
    {
        store = true;
        return RewardCooldown.JustEnded(Now, msToWait);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        maxClicks = Tuning.Adverts;
        Schedule(setTime, Tuning.SetUpDelay);
    }

    // The stored state is read by setTime.
    protected override void OnStart() { }

    /// <summary>Reads the stored moment and counters; a cool-down still running disables both buttons.</summary>
    public void setTime()
    {
        ReadMoment();
        var prefs = World.Storage.Preferences;
        clickCount = prefs.GetInt(StoredKeys.RewardClickCount, 0);
        maxClicks = prefs.GetInt(StoredKeys.RewardMaxClicks, Tuning.Adverts);
        ShowLeft();
        if (timerDone)
        {
            if (clickCount >= Tuning.Adverts)
            {
                clickCount = 0;
                StoreCounts();
                SetText(maxClicks.ToString());
            }
        }
        else
        {
            SetButtons(false);
            SetText(RewardTexts.HundredWaiting);
        }
    }

    /// <summary>Whether another 50-coin advert may be watched now.</summary>
    public bool AdvertsLeft => timerDone && clickCount < maxClicks;

    /// <summary>The button's action: another advert while some are left; past the last, the cool-down.</summary>
    public void ButtonClicked()
    {
        if (clickCount < maxClicks) ShowAdvert(CoinsPerAdvert);
        else if (clickCount >= Tuning.Adverts) pressedAfterReward();
    }

    /// <summary>A 50-coin advert was watched: one more counted (never past the last), stored at once.</summary>
    public void CountAdvert()
    {
        clickCount = Math.Min(clickCount + 1, maxClicks);
        StoreCounts();
        UpdateButtonText();
    }

    /// <summary>After a watched advert (counted): the number left, and the cool-down after the last.</summary>
    public void UpdateButtonText()
    {
        ShowLeft();
        if (clickCount >= maxClicks) pressedAfterReward();
    }

    protected override void Ready()
    {
        SetText(RewardTexts.HundredReady);
        maxClicks = Tuning.Adverts;
        clickCount = 0;
        StoreCounts();
    }

    protected override void SetButtons(bool enabled)
    {
        base.SetButtons(enabled);
        if (ClickButtonMainMenu != null) ClickButtonMainMenu.Interactable = enabled;
    }

    private void StoreCounts()
    {
        var prefs = World.Storage.Preferences;
        prefs.SetInt(StoredKeys.RewardMaxClicks, maxClicks);
        prefs.SetInt(StoredKeys.RewardClickCount, clickCount);
        prefs.Save();
    }

    private void ShowLeft() => SetText(Math.Max(0, maxClicks - clickCount).ToString());

    private void SetText(string text)
    {
        if (buttonText != null) buttonText.Text = text;
    }
}
