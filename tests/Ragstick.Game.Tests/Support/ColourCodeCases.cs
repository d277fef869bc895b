/*
 * Supplies theory tests with one shared table of expected colours, so that tests of different
 * painters are held to the same values.
 */
namespace Ragstick.Game.Tests.Support;

/// <summary>The 22 colour codes and the colour (red, green, blue) each one stands for, wherever a code is painted.</summary>
public static class ColourCodeCases
{
    /// <summary>
    /// Case matters in a code: 'b' is (0.1, 0.2, 0.5) but 'B' is (0.5, 0, 1). Each read builds a
    /// new set.
    /// </summary>
    public static TheoryData<char, float, float, float> All => new()
    {
        { '0', 0.4528f, 0.1728f, 0f },
        { '1', 0.7f, 0f, 0f },
        { '2', 1f, 0f, 0f },
        { '3', 1f, 0.384f, 0f },
        { '4', 1f, 0.7f, 0f },
        { '5', 1f, 1f, 0f },
        { '6', 0.5f, 1f, 0.5f },
        { '7', 0f, 1f, 0f },
        { '8', 0f, 0.5283f, 0f },
        { '9', 0f, 1f, 1f },
        { 'a', 0f, 0.5f, 1f },
        { 'A', 0f, 0f, 1f },
        { 'b', 0.1f, 0.2f, 0.5f },
        { 'B', 0.5f, 0f, 1f },
        { 'c', 0.5f, 0f, 0.5f },
        { 'C', 1f, 0f, 1f },
        { 'd', 1f, 0.514151f, 1f },
        { 'D', 1f, 0.6557f, 0.45754f },
        { 'e', 1f, 1f, 1f },
        { 'E', 0.8f, 0.8f, 0.8f },
        { 'f', 0.368f, 0.368f, 0.368f },
        { 'F', 0f, 0f, 0f },
    };
}
