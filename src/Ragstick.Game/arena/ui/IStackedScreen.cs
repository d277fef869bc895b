namespace Ragstick.Game.Arena.Screens;

/// <summary>What a screen stack asks of the screens on it besides showing them (which each stack does its own way).</summary>
public interface IStackedScreen
{
    /// <summary>A popup goes on the popup layer and leaves the screen under it on view; a full screen hides it.</summary>
    bool IsPopup { get; }

    /// <summary>Covered by a full screen: drops its button actions and may hide its content.</summary>
    void Hide();

    /// <summary>About to be destroyed: saves what must outlast it.</summary>
    void Close();

    /// <summary>Covered by a popup: drops its button actions so only the popup reacts.</summary>
    void UnderPopup();
}
