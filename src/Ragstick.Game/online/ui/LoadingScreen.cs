using Ragstick.Engine;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Online.UI;

/// <summary>A progress bar that fills over a time it is shown for: full after half of it at the starting speed.</summary>
public sealed class LoadingScreen : Component
{
    public const float StartSpeedMultiplier = 2f;

    public UiImage? progressBar;
    public float speedMultiplier = StartSpeedMultiplier;
    public float elapsed;
    public float duration;
    public float progress;
    public bool isRunning;

    /// <summary>Shows the bar empty and starts filling it; a bar already filling starts again from empty.</summary>
    public void Show(float duration)
    {
        isRunning = true;
        elapsed = 0f;
        this.duration = duration;
        progress = 0f;
        if (progressBar != null) progressBar.FillAmount = 0f;
        Owner.SetActive(true);
    }

    public void Hide()
    {
        elapsed = 0f;
        duration = 0f;
        isRunning = false;
        Owner.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (!isRunning) return;
        elapsed += Time.DeltaTime;
        // A time of nothing has passed at once.
        progress = duration > 0f ? elapsed / duration * speedMultiplier : 1f;
        if (progressBar != null) progressBar.FillAmount = progress;
    }
}
