using Ragstick.Engine;

namespace Ragstick.Game.Online.Screens;

/// <summary>The tick that keeps the shown arena in the random draw or takes it out.</summary>
public sealed class MapRandomCheckButton : Component
{
    public SceneObject? checkImage;
    public SceneObject? crossImage;
    public MapSelection? mapSelection;

    public bool IsChecked { get; private set; }

    public void Init(MapSelection selection)
    {
        mapSelection = selection;
        SetChecked(true);
    }

    public void SetChecked(bool isChecked)
    {
        IsChecked = isChecked;
        checkImage?.SetActive(isChecked);
        crossImage?.SetActive(!isChecked);
    }

    /// <summary>The button's press.</summary>
    public void ToggleChecked()
    {
        SetChecked(!IsChecked);
        mapSelection?.SetMapRandomCheck(IsChecked);
    }
}
