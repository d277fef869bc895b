using System.Globalization;
using Ragstick.Engine;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Core.State;

/// <summary>
/// A progress slider that glides once from one value to another (the boss-fight progress bar) and then
/// writes the final value beside it. It starts disabled; <see cref="activate"/> sets it going.
/// </summary>
public sealed class essergorp : Component
{
    /// <summary>The share of the remaining difference closed each physics step.</summary>
    public const float GlideShare = 1f / 30f;

    /// <summary>The glide ends once the shown value is this close to the target.</summary>
    public const float Closeness = 0.1f;

    public UiSlider? r;

    /// <summary>The value at which the slider is full (the slider itself runs from 0 to 1).</summary>
    public float maxValue = 1f;

    public float val;
    public float NewVVal;
    public UiText? TE;

    /// <summary>An animation was started; later calls to <see cref="activate"/> do nothing until this is cleared.</summary>
    public bool application;

    public string suffix = RoundEndTexts.ProgressSuffix;

    /// <summary>Starts the glide from <paramref name="from"/> to <paramref name="to"/>, once.</summary>
    public void activate(float from, float to)
    {
        if (application) return;
        val = from;
        NewVVal = to;
        Enabled = true;
        application = true;
    }

    protected override void OnStep()
    {
        val += (NewVVal - val) * GlideShare;
        var shown = InRange(val);
        r?.SetValueWithoutNotify(maxValue > 0f ? shown / maxValue : 0f);
        // A target beyond the slider's range ends where the slider stops.
        if (MathF.Abs(shown - InRange(NewVVal)) >= Closeness) return;
        Enabled = false;
        if (TE != null) TE.Text = NewVVal.ToString(CultureInfo.InvariantCulture) + suffix;
    }

    private float InRange(float value) => Math.Clamp(value, 0f, Math.Max(maxValue, 0f));
}
