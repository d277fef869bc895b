namespace Ragstick.Game.Online.Screens;

/// <summary>A connection screen or one of its windows: shown and hidden by its owner.</summary>
public interface ILANWindow
{
    void Show();

    void Hide();
}
