using Ragstick.Engine;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Menus;

/// <summary>
/// The tutorial of the first match: the step the player is on (0 to 4). Its panels, ticks and hand
/// animations come with the menus; the match's controls only advance the step.
/// </summary>
public sealed class TutData : Component
{
    public const int LastStep = 4;

    public int TutValue;

    /// <summary>Moves on to the next step, unless the player has already been through the tutorial.</summary>
    public void NextTut()
    {
        if (World.Storage.Preferences.GetInt(StoredKeys.TutorialDone, 0) != 0) return;
        if (TutValue < LastStep) TutValue++;
    }
}
