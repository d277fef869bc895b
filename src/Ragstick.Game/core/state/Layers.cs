namespace Ragstick.Game.Core.State;

/// <summary>The physics layers of the classic game. Teams 0 to 3 each have a body layer, a held-weapon layer and a launched layer.</summary>
public static class Layers
{
    public const int FixedMap = 10;

    /// <summary>A map layer that several weapons test by number.</summary>
    public const int MapSpecial = 13;

    public const int MovableMap = 16;

    /// <summary>Bodies that are out of reach for a while: they touch the map and no fighter.</summary>
    public const int OutOfReach = 20;

    private static readonly int[] Body = { 8, 11, 22, 23 };
    private static readonly int[] Held = { 9, 12, 24, 25 };
    private static readonly int[] Launched = { 18, 19, 26, 27 };

    /// <summary>The layer of a team's body parts; teams outside 0..3 get team 0's.</summary>
    public static int BodyOf(int team) => Body[ValidTeam(team)];

    public static int HeldWeaponOf(int team) => Held[ValidTeam(team)];

    public static int LaunchedOf(int team) => Launched[ValidTeam(team)];

    /// <summary>The team whose body layer this is, or -1.</summary>
    public static int TeamOfBodyLayer(int layer) => Array.IndexOf(Body, layer);

    private static int ValidTeam(int team) => team is >= 0 and <= 3 ? team : 0;
}
