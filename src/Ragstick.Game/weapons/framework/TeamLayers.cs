namespace Ragstick.Game.Weapons.Framework;

/// <summary>
/// The physics layers of the four teams (0 blue, 1 red, 2 green, 3 purple): each team's fighter bodies,
/// the weapons its fighters hold and the weapons and shots they launch. Templates are authored on team 0's
/// layers and moved to their owner's. A team outside 0 to 3 has no layers: callers keep the layer they had.
/// </summary>
public static class TeamLayers
{
    public const int TeamCount = 4;

    private static readonly int[] Bodies = { 8, 11, 22, 23 };
    private static readonly int[] Held = { 9, 12, 24, 25 };
    private static readonly int[] Launched = { 18, 19, 26, 27 };

    public static bool IsTeam(int team) => team is >= 0 and < TeamCount;

    /// <summary>The layer of the team's fighter bodies, or -1 for a team outside 0 to 3.</summary>
    public static int Body(int team) => IsTeam(team) ? Bodies[team] : -1;

    /// <summary>The layer of the team's held weapons, or -1 for a team outside 0 to 3.</summary>
    public static int HeldWeapon(int team) => IsTeam(team) ? Held[team] : -1;

    /// <summary>The layer of the team's launched weapons and shots, or -1 for a team outside 0 to 3.</summary>
    public static int LaunchedWeapon(int team) => IsTeam(team) ? Launched[team] : -1;

    /// <summary>The team whose body layer this is, or -1.</summary>
    public static int TeamOfBody(int layer) => Array.IndexOf(Bodies, layer);

    /// <summary>The team whose held-weapon layer this is, or -1.</summary>
    public static int TeamOfHeld(int layer) => Array.IndexOf(Held, layer);

    /// <summary>The team whose launched layer this is, or -1.</summary>
    public static int TeamOfLaunched(int layer) => Array.IndexOf(Launched, layer);

    /// <summary>A thrown weapon leaves its held layer for the launched layer of the same team; any other layer stays.</summary>
    public static int HeldToLaunched(int layer)
    {
        var team = TeamOfHeld(layer);
        return team < 0 ? layer : Launched[team];
    }

    /// <summary>A returning weapon goes back from the launched layer to the held layer of the same team; any other layer stays.</summary>
    public static int LaunchedToHeld(int layer)
    {
        var team = TeamOfLaunched(layer);
        return team < 0 ? layer : Held[team];
    }

    /// <summary>
    /// Moves a layer authored for team 0 (body 8, held 9, launched 18) to the same kind of layer of
    /// <paramref name="team"/>. Other layers, and any layer for a team outside 0 to 3, stay as they are.
    /// </summary>
    public static int ForTeam(int team0Layer, int team)
    {
        if (!IsTeam(team)) return team0Layer;
        if (team0Layer == Bodies[0]) return Bodies[team];
        if (team0Layer == Held[0]) return Held[team];
        if (team0Layer == Launched[0]) return Launched[team];
        return team0Layer;
    }
}
