using System.Text;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Data;

namespace Ragstick.Game.Core.Combat;

/// <summary>
/// The game's physics layers: the three layers of each team, the map layers, and the collision matrix
/// read from <c>data/physics-layers.json</c>.
/// </summary>
public static class PhysicsLayers
{
    public const int Default = 0;
    public const int Map = 10;
    /// <summary>Dangerous map surfaces (lava): computer fighters avoid them, hooks and cards do not hold on them.</summary>
    public const int Hazard = 13;
    public const int Movable = 16;
    public const int OutOfReach = 20;

    private static readonly int[] Bodies = { 8, 11, 22, 23 };
    private static readonly int[] Held = { 9, 12, 24, 25 };
    private static readonly int[] Launched = { 18, 19, 26, 27 };

    public const int TeamCount = 4;

    /// <summary>The layer of a team's fighter bodies (teams 0 to 3).</summary>
    public static int BodyLayer(int team) => Bodies[team];

    /// <summary>The layer of a team's held weapons.</summary>
    public static int HeldLayer(int team) => Held[team];

    /// <summary>The layer of a team's launched weapons and shots.</summary>
    public static int LaunchedLayer(int team) => Launched[team];

    /// <summary>The team whose fighter-body layer <paramref name="layer"/> is, or -1.</summary>
    public static int TeamOfBodyLayer(int layer) => Array.IndexOf(Bodies, layer);

    /// <summary>The team whose held-weapon layer <paramref name="layer"/> is, or -1.</summary>
    public static int TeamOfHeldLayer(int layer) => Array.IndexOf(Held, layer);

    /// <summary>The team whose launched layer <paramref name="layer"/> is, or -1.</summary>
    public static int TeamOfLaunchedLayer(int layer) => Array.IndexOf(Launched, layer);

    /// <summary>Names the layers of <paramref name="physics"/> and gives it the game's collision matrix.</summary>
    public static void Apply(PhysicsWorld physics)
    {
        var data = DataFile.Load("physics-layers.json", static () => new LayerData());
        physics.CollisionMatrix = CollisionMatrix.Parse(data.ToText(), physics.LayerNames);
    }

    internal sealed class LayerData
    {
        public Dictionary<string, string> Layers { get; set; } = new();
        public List<string> Rules { get; set; } = new();

        public string ToText()
        {
            var text = new StringBuilder();
            foreach (var (number, name) in Layers) text.Append("layer ").Append(number).Append(' ').Append(name).Append('\n');
            foreach (var rule in Rules) text.Append(rule).Append('\n');
            return text.ToString();
        }
    }
}
