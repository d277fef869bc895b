using Ragstick.Game.Data;

namespace Ragstick.Game.Services;

/// <summary>The texts analytics reports use (event names by mode, map, skin, mini-game and battle-mode texts, line-ups).</summary>
public sealed class AnalyticsTexts
{
    public string[] PlayerModes { get; set; } = [];
    public string[] Maps { get; set; } = [];
    public string[] MiniGames { get; set; } = [];
    public string[] BattleModes { get; set; } = [];
    public string[] Skins { get; set; } = [];
    public string[][] LineUps { get; set; } = [];
    public string OtherLineUp { get; set; } = "other";
    public string Placeholder { get; set; } = "none";
    public string Separator { get; set; } = "_";
    public string NoTeams { get; set; } = "no_teams";
    public string Online { get; set; } = "online";
    public string ColourPrefix { get; set; } = "colour_";
    public string LeftHand { get; set; } = "Left";
    public string RightHand { get; set; } = "Right";
    public string RoundsSuffix { get; set; } = "_rounds";

    public static AnalyticsTexts Shipped { get; } = DataFile.Load("analytics.json", () => new AnalyticsTexts());

    /// <summary>The entry at the index, or null outside the table.</summary>
    public static T? At<T>(T[] table, int index) where T : class => index >= 0 && index < table.Length ? table[index] : null;

    /// <summary>The map text of a map number (-1 the random choice); a number past the built-in maps is the custom map.</summary>
    public string MapText(int map) => map + 1 >= Maps.Length - 1 ? Maps[^1] : At(Maps, map + 1) ?? Maps[0];

    /// <summary>A skin's text: the table's first entry is skin number 1; a number without a text is sent as its digits.</summary>
    public string SkinText(int skin) => At(Skins, skin - 1) ?? skin.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public string LineUp(int humans, int computers) =>
        humans >= 3 ? "" : At(At(LineUps, humans) ?? [], computers) ?? OtherLineUp;
}
