using System.Collections;
using System.Globalization;
using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Menus;

namespace Ragstick.Game.Core.State;

/// <summary>
/// The splash screen: after a second the loading bar starts filling (its read-out following in steps of 5 %),
/// and once <see cref="LoadingTime"/> has passed the menu scene loads in the background (a new player's
/// tutorial match first).
/// </summary>
public sealed class TestSplash : Component
{
    public const int MenuSceneIndex = 1;
    public const float CheckDelay = 1f;
    public const int LoadingFrameRate = 40;
    public const float Full = 100f;
    public const int ReadOutStep = 5;

    /// <summary>Seconds before the menu is loaded.</summary>
    public float LoadingTime = 1.6f;

    public UiSlider? LoadingSlider;

    /// <summary>Slider units (0 to 100) per second.</summary>
    public float LoadingSpeed = 200f;

    public bool StartLoad;
    public UiText? LoadingPercentAgeTxt;
    public UiText? LoadingPercentAgeTxt2;
    public SceneObject? FinishLine;
    public SceneObject? Handle;

    public string prefix = "";
    public string suffix = "";

    /// <summary>The bar's value, 0 to 100.</summary>
    public float LoadingValue { get; private set; }

    protected override void OnStart()
    {
        StartRoutine(LoadMenu());
        Schedule(LoadingCheck, CheckDelay);
    }

    private IEnumerator LoadMenu()
    {
        yield return Wait.Seconds(LoadingTime);
        // A new player's first match, the tutorial, comes before the menu.
        if (!TutorialStart.TryBegin(World)) World.Scenes.LoadSceneAsync(MenuSceneIndex);
    }

    public void LoadingCheck()
    {
        Time.TargetFrameRate = LoadingFrameRate;
        StartLoad = true;
    }

    protected override void OnFrame()
    {
        if (!StartLoad) return;
        LoadingValue = MathF.Min(LoadingValue + LoadingSpeed * Time.DeltaTime, Full);
        LoadingSlider?.SetValueWithoutNotify(LoadingValue / Full);
        // The last step of 5 % the bar has reached: a frame's fill jumps over most multiples of 5, so the read-out
        // would otherwise stay behind the bar.
        var whole = (int)LoadingValue;
        var text = prefix + (whole - whole % ReadOutStep).ToString(CultureInfo.InvariantCulture) + suffix;
        if (LoadingPercentAgeTxt != null) LoadingPercentAgeTxt.Text = text;
        if (LoadingPercentAgeTxt2 != null) LoadingPercentAgeTxt2.Text = text;
        if (LoadingValue == Full && FinishLine is { ActiveSelf: false })
        {
            FinishLine.SetActive(true);
            Handle?.SetActive(false);
        }
    }
}
