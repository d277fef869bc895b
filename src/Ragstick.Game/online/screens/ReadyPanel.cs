using Ragstick.Engine;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Online.Screens;

/// <summary>The notice shown once this player pressed Go, while the match is being started.</summary>
public sealed class ReadyPanel : Component
{
    public UiText? text;

    /// <summary>What the notice says.</summary>
    public string startingMatchText = "";

    public void Show() => Owner.SetActive(true);

    public void Hide() => Owner.SetActive(false);

    public void SetStartingMatchText()
    {
        if (text != null) text.Text = startingMatchText;
    }
}
