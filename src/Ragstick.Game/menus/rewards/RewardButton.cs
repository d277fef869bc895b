using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Tweening;
using Ragstick.Engine.UI;
using Ragstick.Game.Services;

namespace Ragstick.Game.Menus;

/// <summary>
/// A menu button that pays coins for a rewarded advert and then cools down: it stays disabled for its
/// cool-down, counting the time left down on its label, and when the time is up it can be pressed again
/// and plays its ready animation (an hourglass that rises, drops and is squashed, and stars that pop).
/// The moment the cool-down began is stored, so it runs on while the game is closed.
/// </summary>
public abstract class RewardButton : Component
{
    public RewardButtonTuning Tuning = RewardButtonTuning.Shipped;

    public SceneObject? sablier;
    public SceneObject[] stars = [];

    /// <summary>The time left, or the ready text.</summary>
    public UiText? TimeText;

    public float msToWait;
    public UiButton? ClickButton;

    /// <summary>When the current cool-down began (local time in ticks).</summary>
    public ulong lastRewardTicks;

    /// <summary>The whole seconds the countdown text shows (NaN: it shows none).</summary>
    private float shownSecond = float.NaN;

    /// <summary>The preference key of the stored moment.</summary>
    protected abstract string MomentKey { get; }

    /// <summary>The row of the data file with this button's cool-down and stars.</summary>
    public abstract RewardButtonRow Row { get; }

    /// <summary>What a missing or unreadable stored moment means: the moment to use, stored or not.</summary>
    protected abstract ulong MissingMoment(out bool store);

    protected ulong Now => (ulong)World.Platform.LocalNowTicks;

    public bool timerDone => RewardCooldown.IsOver(Now, lastRewardTicks, msToWait);

    protected override void OnCreate() => msToWait = Row.CooldownMs;

    /// <summary>Reads the stored moment and disables the button while the cool-down runs (the scene has wired the button by now).</summary>
    protected override void OnStart()
    {
        ReadMoment();
        if (!timerDone) SetButtons(false);
    }

    protected void ReadMoment()
    {
        var prefs = World.Storage.Preferences;
        if (RewardCooldown.Parse(prefs.GetString(MomentKey, "")) is { } stored)
        {
            lastRewardTicks = stored;
            return;
        }
        lastRewardTicks = MissingMoment(out var store);
        if (store) StoreMoment();
    }

    protected void StoreMoment()
    {
        var prefs = World.Storage.Preferences;
        prefs.SetString(MomentKey, RewardCooldown.Format(lastRewardTicks));
        prefs.Save();
    }

    /// <summary>Starts the cool-down now.</summary>
    public void pressedAfterReward()
    {
        lastRewardTicks = Now;
        StoreMoment();
        SetButtons(false);
    }

    protected virtual void SetButtons(bool enabled)
    {
        if (ClickButton != null) ClickButton.Interactable = enabled;
    }

    protected void ShowAdvert(int coins)
    {
        if (AdManager.Instance is { } ads) ads.ShowRewardVideo(coins);
        else World.Log.Info($"No advert manager: the {coins}-coin advert is not shown.");
    }

    protected override void OnFrame()
    {
        if (ClickButton is { Interactable: true }) return;
        var remaining = RewardCooldown.RemainingSeconds(Now, lastRewardTicks, msToWait);
        if (remaining >= 0f)
        {
            // The text shows whole seconds: it is made again only when the second shown changes, not every frame.
            var shown = MathF.Floor(remaining);
            if (TimeText != null && shown != shownSecond) TimeText.Text = RewardCooldown.Countdown(remaining);
            shownSecond = shown;
            return;
        }
        shownSecond = float.NaN;
        SetButtons(true);
        if (TimeText != null) TimeText.Text = RewardTexts.Ready;
        Ready();
        PlayReadyAnimation();
    }

    /// <summary>What a member does besides the others when its cool-down ends.</summary>
    protected virtual void Ready() { }

    private void PlayReadyAnimation()
    {
        var t = Tuning;
        if (sablier is { } glass)
        {
            World.Tweens.MoveLocalY(glass, t.HourglassRiseY, t.HourglassRiseSeconds).SetEase(Ease.OutCubic);
            World.Tweens.MoveLocalY(glass, t.HourglassDropY, t.HourglassDropSeconds).SetDelay(t.HourglassDropDelay).SetEase(Ease.InCubic)
                .OnComplete(SmashSablier);
        }
        var row = Row.Stars;
        for (var i = 0; i < stars.Length && i < row.Length; i++)
        {
            var star = stars[i];
            var look = row[i];
            World.Tweens.Scale(star, new Vector3(look.Pop, look.Pop, 0f), t.StarPopSeconds).SetDelay(look.Delay).SetEase(Ease.InOutBack)
                .OnComplete(() => StarReseizeNormal(star, look));
        }
    }

    public void SmashSablier()
    {
        if (sablier != null) World.Tweens.ScaleY(sablier, Tuning.HourglassSmashScale, Tuning.HourglassSmashSeconds).SetEase(Ease.OutCubic).OnComplete(RestoreTailleSablier);
    }

    public void RestoreTailleSablier()
    {
        if (sablier != null) World.Tweens.ScaleY(sablier, Tuning.HourglassRestScale, Tuning.HourglassRestSeconds).SetEase(Ease.InCubic);
    }

    /// <summary>A star settles at its rest scale after its pop.</summary>
    private void StarReseizeNormal(SceneObject star, RewardStar look) =>
        World.Tweens.Scale(star, new Vector3(look.Rest, look.Rest, 0f), Tuning.StarRestSeconds).SetEase(look.Soft is true ? Ease.OutCirc : Ease.OutCubic);
}
