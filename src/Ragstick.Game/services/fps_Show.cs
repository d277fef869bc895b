using System.Globalization;
using Ragstick.Engine;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Services;

/// <summary>A frame-rate read-out, hidden at start; while shown it refreshes whenever asked to.</summary>
public sealed class fps_Show : Component
{
    public UiText? fpsText;
    public bool fpsToShow;

    protected override void OnStart() => Owner.SetActive(false);

    protected override void OnFrame()
    {
        if (!fpsToShow || fpsText == null) return;
        fpsToShow = false;
        var dt = Time.UnscaledDeltaTime;
        fpsText.Text = dt > 0 ? (1f / dt).ToString("0", CultureInfo.InvariantCulture) : "";
    }
}
