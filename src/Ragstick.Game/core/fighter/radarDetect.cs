using System.Numerics;
using Ragstick.Engine;

namespace Ragstick.Game.Core.Fighter;

/// <summary>
/// A radar steering: a fan of sensors, children of this object, turns round the fighter's torso and reports
/// what each sensor touches (<see cref="ReceiveRadar"/>). Each report scores the sector the radar points at;
/// once a turn the fighter heads for the best sector, and between choices it follows the last enemy seen.
/// </summary>
public sealed class radarDetect : Component
{
    public const int SectorCount = 20;
    public const float SectorDegrees = 360f / SectorCount;

    /// <summary>Sensor weights run 1 to this; a report lands at entry <c>this − weight</c> of the sector's line.</summary>
    public const int LineLength = 6;

    public const int ReportNone = -1;
    public const int ReportGround = 0;
    public const int ReportDanger = 1;
    public const int ReportEnemy = 2;

    /// <summary>An enemy in line entry i scores this − 5i; a danger scores 5i − this; ground scores i − 6.</summary>
    public const int EnemyScore = 30;
    public const int DangerScore = 30;
    public const int ScoreFalloff = 5;

    /// <summary>The way to a followed enemy is shrunk by this factor until it is at most a unit long.</summary>
    public const float FollowShrink = 1.1f;

    /// <summary>The choice is made as the radar passes under this angle, and re-armed once it is past the half turn.</summary>
    public const float ChooseBelow = 90f;
    public const float RearmAbove = 180f;

    public float RotPos;
    public float SetAngleTest;
    public float rotSpeed = SimpleBotTuning.Shipped.RadarTurnSpeed;
    public PlayerDirection? dirPlay;

    /// <summary>The score of each sector of 18 degrees.</summary>
    public float[] radarVisual = new float[SectorCount];

    public int Step;
    public int radarXPos;
    public int radarXPosPast;
    public int[] percLine = NewLine();
    public Transform? Follow;
    public bool FollowAI;

    protected override void OnStart() => Array.Fill(radarVisual, 1f);

    private static int[] NewLine()
    {
        var line = new int[LineLength];
        Array.Fill(line, ReportNone);
        return line;
    }

    /// <summary>A sensor of <paramref name="weight"/> touched ground (0), a danger (1) or an enemy body (2).</summary>
    public void ReceiveRadar(int weight, int value)
    {
        var entry = LineLength - weight;
        if (entry < 0 || entry >= percLine.Length)
        {
            World.Log.Warning($"{Owner.Name}: a radar sensor of weight {weight} is outside 1 to {LineLength}; its report is ignored.");
            return;
        }

        var sector = Math.Clamp((int)(Transform.Rotation / 360f * SectorCount), 0, SectorCount - 1);
        radarXPos = sector;
        var changed = sector != radarXPosPast;
        if (changed)
        {
            radarXPosPast = sector;
            Array.Fill(percLine, ReportNone);
        }
        percLine[entry] = value;

        if (changed)
            for (var i = 0; i < percLine.Length; i++)
            {
                switch (percLine[i])
                {
                    case ReportEnemy:
                        radarVisual[sector] += EnemyScore - ScoreFalloff * i;
                        break;
                    case ReportDanger:
                        radarVisual[sector] += -DangerScore + ScoreFalloff * i;
                        break;
                    case ReportGround:
                        radarVisual[sector] += i - LineLength;
                        World.Log.Debug($"{Owner.Name}: ground in sector {sector} at line entry {i}.");
                        break;
                }
            }
        FollowAI = true;
    }

    protected override void OnStep()
    {
        if (dirPlay == null) return;
        if (FollowAI && Follow != null && dirPlay.corpsR != null
            && ShrinkToUnit(Follow.Position2D - dirPlay.corpsR.Position) is { } way)
            dirPlay.Steer(way);

        if (dirPlay.corpsR != null) Transform.Position2D = dirPlay.corpsR.Position;
        Transform.Rotation += rotSpeed;
        RotPos = Transform.Rotation;

        if (RotPos < ChooseBelow && Step == 0)
        {
            Step = 1;
            FollowAI = false;
            Choose();
            ResetScores();
        }
        else if (RotPos > RearmAbove && Step == 1) Step = 0;
    }

    /// <summary>
    /// <paramref name="way"/> divided by 1.1 as often as it takes to be at most a unit long, in one scaling; null
    /// for a way that is not a finite vector.
    /// </summary>
    public static Vector2? ShrinkToUnit(Vector2 way)
    {
        if (!float.IsFinite(way.X) || !float.IsFinite(way.Y)) return null;
        var length = Math.Sqrt((double)way.X * way.X + (double)way.Y * way.Y);
        if (length <= 1d) return way;
        var times = Math.Ceiling(Math.Log(length) / Math.Log(FollowShrink));
        var scale = Math.Pow(FollowShrink, -times);
        // The logarithm can land one division short; the result must be within the unit circle.
        while (length * scale > 1d) scale /= FollowShrink;
        return new Vector2((float)(way.X * scale), (float)(way.Y * scale));
    }

    private void Choose()
    {
        var best = 0;
        for (var s = 1; s < SectorCount; s++)
        {
            if (radarVisual[s] > radarVisual[best]) best = s;
            else if (radarVisual[s] == radarVisual[best] && Random.Range(0, 2) == 0) best = s;
        }
        var angle = (int)(best * SectorDegrees);
        SetAngleTest = angle;
        var radians = angle * MathX.Deg2Rad;
        dirPlay!.Steer(new Vector2(MathF.Cos(radians), MathF.Sin(radians)));
    }

    private void ResetScores()
    {
        Array.Fill(radarVisual, 0f);
        Array.Fill(percLine, ReportNone);
    }
}
