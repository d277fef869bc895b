namespace Ragstick.Engine.UI;

/// <summary>
/// The back action of a screen or panel: Escape (or the back button) runs the back action of the
/// top-most shown panel that has one.
/// </summary>
public sealed class UiBackAction : UiBehaviour
{
    public UiEvent OnBack { get; private set; } = new();

    protected override void OnCloned(CloneMap map) => OnBack = OnBack.Copy();
}
