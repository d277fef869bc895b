using System.Globalization;
using Ragstick.Engine;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Core.UI;

/// <summary>A frame-rate read-out: the mean of the last three frames' rates, written every third frame.</summary>
public sealed class framePers : Component
{
    public const int Window = 3;

    public float FrameRate;
    public UiText? TextFps;
    public float[] avgFpsMemo = new float[Window];
    public float avgFps;

    /// <summary>Where the next frame's rate goes in <see cref="avgFpsMemo"/>.</summary>
    public int ring;

    protected override void OnStart()
    {
        if (avgFpsMemo.Length >= Window) return;
        World.Log.Error($"{Owner.Name}: the frame-rate read-out needs {Window} entries, not {avgFpsMemo.Length}; it keeps its own.");
        avgFpsMemo = new float[Window];
    }

    protected override void OnFrame()
    {
        var frame = Time.UnscaledDeltaTime;
        // A frame that took no time has no rate.
        if (!(frame > 0f)) return;
        FrameRate = MathF.Floor(1f / frame);
        avgFpsMemo[ring++] = FrameRate;
        if (ring < Window) return;
        ring = 0;
        avgFps = (avgFpsMemo[0] + avgFpsMemo[1] + avgFpsMemo[2]) / Window;
        if (TextFps != null) TextFps.Text = MathF.Round(avgFps).ToString(CultureInfo.InvariantCulture) + HudTexts.FpsSuffix;
    }
}
