using System.Collections;
using Ragstick.Engine;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Arena.Screens;

/// <summary>A progress bar that counts loaded elements and, one frame after the last of them, calls its completion once.</summary>
public sealed class S_UIElement_LoadingBar : Component
{
    public UiSlider? slider;

    private int count;
    private int loaded;
    private int run;
    private Action? onComplete;

    public int Loaded => loaded;

    /// <summary>
    /// Starts a new count of <paramref name="elements"/>; a count of 0 never completes. A completion of the count
    /// before, still waiting for its frame, is dropped.
    /// </summary>
    public void Init(int elements, Action? completed)
    {
        run++;
        count = elements;
        onComplete = completed;
        loaded = 0;
        if (slider != null) slider.SetValueWithoutNotify(0f);
    }

    public void ElementLoaded()
    {
        loaded++;
        if (count > 0 && slider != null) slider.SetValueWithoutNotify(loaded / (float)count);
        if (loaded == count) StartRoutine(CompleteNextFrame(run, onComplete));
    }

    private IEnumerator CompleteNextFrame(int ofRun, Action? completed)
    {
        yield return null;
        if (ofRun == run) completed?.Invoke();
    }
}
