using Ragstick.Game.Core.Combat;

namespace Ragstick.Game.Weapons.Framework;

/// <summary>
/// The team layers as weapons use them (the numbers are <see cref="PhysicsLayers"/>'): each team's fighter
/// bodies, the weapons its fighters hold and the weapons and shots they launch. Templates are authored on
/// team 0's layers and moved to their owner's. A team outside 0 to 3 has no layers: callers keep the layer
/// they had.
/// </summary>
public static class TeamLayers
{
    public static bool IsTeam(int team) => team is >= 0 and < PhysicsLayers.TeamCount;

    /// <summary>The layer of the team's fighter bodies, or -1 for a team outside 0 to 3.</summary>
    public static int Body(int team) => IsTeam(team) ? PhysicsLayers.BodyLayer(team) : -1;

    /// <summary>The layer of the team's held weapons, or -1 for a team outside 0 to 3.</summary>
    public static int HeldWeapon(int team) => IsTeam(team) ? PhysicsLayers.HeldLayer(team) : -1;

    /// <summary>The layer of the team's launched weapons and shots, or -1 for a team outside 0 to 3.</summary>
    public static int LaunchedWeapon(int team) => IsTeam(team) ? PhysicsLayers.LaunchedLayer(team) : -1;

    /// <summary>The team whose body layer this is, or -1.</summary>
    public static int TeamOfBody(int layer) => PhysicsLayers.TeamOfBodyLayer(layer);

    /// <summary>The team whose held-weapon layer this is, or -1.</summary>
    public static int TeamOfHeld(int layer) => PhysicsLayers.TeamOfHeldLayer(layer);

    /// <summary>The team whose launched layer this is, or -1.</summary>
    public static int TeamOfLaunched(int layer) => PhysicsLayers.TeamOfLaunchedLayer(layer);

    /// <summary>A thrown weapon leaves its held layer for the launched layer of the same team; any other layer stays.</summary>
    public static int HeldToLaunched(int layer)
    {
        var team = TeamOfHeld(layer);
        return team < 0 ? layer : PhysicsLayers.LaunchedLayer(team);
    }

    /// <summary>A returning weapon goes back from the launched layer to the held layer of the same team; any other layer stays.</summary>
    public static int LaunchedToHeld(int layer)
    {
        var team = TeamOfLaunched(layer);
        return team < 0 ? layer : PhysicsLayers.HeldLayer(team);
    }

    /// <summary>
    /// Moves a layer authored for team 0 (its body, held or launched layer) to the same kind of layer of
    /// <paramref name="team"/>. Other layers, and any layer for a team outside 0 to 3, stay as they are.
    /// </summary>
    public static int ForTeam(int team0Layer, int team)
    {
        if (!IsTeam(team)) return team0Layer;
        if (team0Layer == PhysicsLayers.BodyLayer(0)) return PhysicsLayers.BodyLayer(team);
        if (team0Layer == PhysicsLayers.HeldLayer(0)) return PhysicsLayers.HeldLayer(team);
        if (team0Layer == PhysicsLayers.LaunchedLayer(0)) return PhysicsLayers.LaunchedLayer(team);
        return team0Layer;
    }
}
