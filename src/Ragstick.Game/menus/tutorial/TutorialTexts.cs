/*
 * Supplies the wording TutorialScreen.BuildFor puts on its labels and buttons; it indexes Steps
 * from 0 to TutData.LastStep, so fewer than five entries would throw.
 */
namespace Ragstick.Game.Menus;

/// <summary>What the tutorial says.</summary>
public static class TutorialTexts
{
    public const string Welcome = "Welcome to Ragstick!";
    /// <summary>
    /// The Enter hint relies on TutData focusing this button when the prompt opens.
    /// </summary>
    public const string Continue = "Click or press Enter to start";
    public const string ChooseSide = "Where do you want your stick?";
    /// <summary>
    /// Its button passes side 0, which shows Hand; the right one passes 1, for Hand2.
    /// </summary>
    public const string LeftSide = "Left";
    public const string RightSide = "Right";

    /// <summary>The instruction of each step.</summary>
    public static readonly string[] Steps =
    [
        "Hold the stick to the right to walk right",
        "Now hold it to the left to walk back",
        "Hold the stick down to raise your energy shield",
        "Hold the stick up, then let go: a power jump!",
        "Flick the stick and let go to swing your sword",
    ];

    public const string Done = "Well done! Off to the menu...";
}
