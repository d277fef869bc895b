using System.Numerics;

namespace Ragstick.Game.Core.Map;

public static partial class MovingPieces
{
    /// <summary>A platform shuttling on two legs: Size; Moves the two legs' velocities; Timings the first leg, second leg and pause in steps.</summary>
    public const string Shuttle = "map/shuttle";

    private static void AddBuilders()
    {
        Builders[Shuttle] = BuildShuttle;
    }

    private static void BuildShuttle(PieceSite site)
    {
        var p = site.Placement;
        var block = Platform(site, site.Root, "Platform", Vector2.Zero, p.SizeOr(Vector2.One));
        block.AddComponent(new MovibleObject
        {
            Moove1 = p.Move(0),
            Moove2 = p.Move(1),
            time1Max = (int)p.Timing(0, 1f),
            time2Max = (int)p.Timing(1, 1f),
            timePauseMax = (int)p.Timing(2, 1f),
        });
    }
}
