/*
 * Checks how a radar sweeping round a bot turns sensor reports into a steering direction on its
 * PlayerDirection. A report scores the sector the radar points into, and once a turn the best
 * sector becomes the direction and the scores are cleared. With an enemy reported and Follow set,
 * a step steers towards that enemy instead. The radar's first step already makes a choice, so
 * tests that send reports by hand run one step first. Sectors are 18 degrees wide and the radar
 * turns 9 degrees a step, which gives 20 sectors and 40 steps a turn.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Core.Fighter;

/// <summary>The radar steering on a control record: sector scores from sensor reports, one choice per turn, following an enemy.</summary>
public sealed class RadarSteeringTests : IDisposable
{
    private readonly TestWorld w = new(new WorldSettings { Gravity = Vector2.Zero, GameState = true });
    private readonly PlayerDirection pd;
    private readonly radarDetect radar;

    public RadarSteeringTests()
    {
        var root = w.World.CreateObject("Bot");
        var torso = w.World.CreateObject("Torso", root);
        // The torso stands off the origin, so a way measured from the origin instead of from the
        // torso would give a wrong direction.
        torso.Transform.Position = new Vector3(3f, 2f, 0f);
        pd = root.AddComponent<PlayerDirection>();
        pd.Enabled = false;
        pd.ability = 1f;
        pd.corpsR = torso.AddComponent(new Body { BodyType = BodyType.Kinematic });
        radar = w.World.CreateObject("Radar", root).AddComponent(new radarDetect { dirPlay = pd, rotSpeed = 9f });
    }

    public void Dispose() => w.Dispose();

    /// <summary>Points the radar into <paramref name="sector"/> without a step.</summary>
    private void Aim(int sector) => radar.Transform.Rotation = sector * 18f + 1f;

    /// <summary>
    /// The score is the weight times 5 for an enemy, times -5 for danger and times -1 for ground,
    /// so danger at weight 3 gives -15.
    /// </summary>
    [Theory]
    [InlineData(6, radarDetect.ReportEnemy, 30f)]
    [InlineData(1, radarDetect.ReportEnemy, 5f)]
    [InlineData(6, radarDetect.ReportDanger, -30f)]
    [InlineData(3, radarDetect.ReportDanger, -15f)]
    [InlineData(6, radarDetect.ReportGround, -6f)]
    [InlineData(1, radarDetect.ReportGround, -1f)]
    public void The_first_report_in_a_new_sector_scores_it_by_kind_and_sensor_weight(int weight, int kind, float score)
    {
        w.Steps(1);
        Aim(7);

        radar.ReceiveRadar(weight, kind);

        // The first step's choice cleared every score.
        Assert.Equal(score, radar.radarVisual[7]);
        // The line runs from weight 6 at index 0 down to weight 1 at index 5.
        Assert.Equal(kind, radar.percLine[6 - weight]);
        Assert.Equal(1, radar.percLine.Count(v => v != radarDetect.ReportNone));
        Assert.True(radar.FollowAI);
    }

    [Fact]
    public void Further_reports_in_the_same_sector_fill_its_line_without_scoring_again()
    {
        w.Steps(1);
        Aim(4);
        radar.ReceiveRadar(6, radarDetect.ReportEnemy);
        radar.ReceiveRadar(5, radarDetect.ReportDanger);

        // Had the second report scored as well, the sector would stand at 30 - 25 = 5.
        Assert.Equal(30f, radar.radarVisual[4]);
        Assert.Equal(new[] { 2, 1, -1, -1, -1, -1 }, radar.percLine);

        // The first report in another sector empties the line before it is stored: weight 2 lands
        // at index 4 and scores 2 * -5 = -10.
        Aim(5);
        radar.ReceiveRadar(2, radarDetect.ReportDanger);
        Assert.Equal(new[] { -1, -1, -1, -1, 1, -1 }, radar.percLine);
        Assert.Equal(-10f, radar.radarVisual[5]);
    }

    /// <summary>
    /// The index is 6 minus the weight, so weight 0 would reach index 6 and weight 7 index -1, both
    /// outside the six slots.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void A_report_from_a_sensor_weight_outside_the_line_is_logged_and_ignored(int weight)
    {
        w.Steps(1);
        radar.ReceiveRadar(weight, radarDetect.ReportEnemy);

        Assert.All(radar.radarVisual, s => Assert.Equal(0f, s));
        Assert.True(w.World.Log.Contains(LogLevel.Warning, "weight " + weight));
    }

    [Fact]
    public void Once_a_turn_it_heads_for_the_best_sector_and_clears_the_scores()
    {
        w.Steps(1);
        Aim(12);
        radar.ReceiveRadar(6, radarDetect.ReportEnemy);

        var choices = 0;
        var previous = radar.Step;
        for (var step = 0; step < 400; step++)
        {
            w.Steps(1);
            // The step counter passing from 0 to 1 marks the step in which the choice was made.
            if (radar.Step == 1 && previous == 0)
            {
                choices++;
                if (choices == 1)
                {
                    // The chosen angle is the sector's lower edge, 12 * 18 = 216, not the 217
                    // degrees the radar was aimed at.
                    Assert.Equal(12 * 18f, radar.SetAngleTest);
                    var a = 216f * MathX.Deg2Rad;
                    Assert.Equal(MathF.Cos(a), pd.direction.X, 5);
                    Assert.Equal(MathF.Sin(a), pd.direction.Y, 5);
                    Assert.Equal(MathF.Cos(a) * 4f, pd.directionJoy.X, 4);
                    Assert.Equal(MathF.Sin(a) * 4f, pd.directionJoy.Y, 4);
                    Assert.All(radar.radarVisual, s => Assert.Equal(0f, s));
                }
            }
            previous = radar.Step;
        }
        // 9 degrees a step: a turn is 40 steps.
        Assert.Equal(10, choices);
    }

    [Fact]
    public void Among_equal_scores_every_sector_can_be_chosen()
    {
        // No reports arrive, so the sectors stay tied at 0. Each block of 40 steps holds one
        // choice, and the check asks for more than five different angles out of the twenty.
        var chosen = new HashSet<float>();
        for (var turn = 0; turn < 60; turn++)
        {
            w.Steps(40);
            chosen.Add(radar.SetAngleTest);
        }
        Assert.True(chosen.Count > 5, $"equal scores always led to the same few sectors: {string.Join(", ", chosen)}");
    }

    [Fact]
    public void A_radar_that_never_saw_an_enemy_follows_nothing()
    {
        w.Steps(1);
        // A ground report also turns FollowAI on, but there is no enemy to steer to, so the
        // direction must stay as chosen.
        radar.ReceiveRadar(6, radarDetect.ReportGround);
        Assert.True(radar.FollowAI);
        // Between the turn's choices the steering stays where the choice put it.
        w.Steps(5);
        var chosen = pd.direction;
        // That makes 26 steps in all, fewer than the 40 of a turn, so no new choice can change the
        // direction.
        w.Steps(20);
        Assert.Equal(chosen, pd.direction);
    }

    /// <summary>
    /// The direction has length 1 at any distance, while directionJoy is the shrunk way times 4.
    /// For (0.5, 0) that is 2; (30, 40), 50 long, takes 42 divisions by 1.1 to reach about 0.913,
    /// giving a length of about 3.65.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(30f, 40f)]
    [InlineData(-2000f, 1500f)]
    public void It_follows_the_enemy_seen_along_the_way_shrunk_to_within_a_unit(float dx, float dy)
    {
        var enemy = w.World.CreateObject("Enemy");
        enemy.Transform.Position = new Vector3(3f + dx, 2f + dy, 0f);
        w.Steps(1);
        radar.ReceiveRadar(6, radarDetect.ReportEnemy);
        radar.Follow = enemy.Transform;

        w.Steps(1);

        var way = new Vector2(dx, dy);
        Assert.Equal(Vector2.Normalize(way).X, pd.direction.X, 4);
        Assert.Equal(Vector2.Normalize(way).Y, pd.direction.Y, 4);
        var expected = ShrunkByRepeatedDivision(way) * 4f;
        Assert.Equal(expected.X, pd.directionJoy.X, 3);
        Assert.Equal(expected.Y, pd.directionJoy.Y, 3);
    }

    /// <summary>The way divided by 1.1 until its squared length is at most 1: what one scaling must give.</summary>
    private static Vector2 ShrunkByRepeatedDivision(Vector2 way)
    {
        // Doubles are needed here: the square of 3e38 overflows a float to infinity but fits
        // easily in a double.
        var d = new Vector2d(way.X, way.Y);
        while (d.X * d.X + d.Y * d.Y > 1d) d = new Vector2d(d.X / 1.1, d.Y / 1.1);
        return new Vector2((float)d.X, (float)d.Y);
    }

    private readonly record struct Vector2d(double X, double Y);

    /// <summary>
    /// Ways inside or on the circle stay as they are, 1.05 takes one division to about 0.955, and
    /// the last two cases lie close to the largest float, where squaring in floats would overflow.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.4f)]
    [InlineData(1f, 0f)]
    [InlineData(1.05f, 0f)]
    [InlineData(7f, -24f)]
    [InlineData(1e6f, 1e6f)]
    [InlineData(3e38f, 3e38f)]
    [InlineData(-3.4e38f, 0f)]
    public void Shrinking_a_way_scales_it_once_into_the_unit_circle(float x, float y)
    {
        var way = new Vector2(x, y);
        var shrunk = radarDetect.ShrinkToUnit(way)!.Value;
        var expected = ShrunkByRepeatedDivision(way);

        Assert.True(shrunk.LengthSquared() <= 1f + 1e-5f, $"{shrunk} is longer than a unit");
        // One division too many or too few would change the length by about a tenth, far more than
        // this tolerance.
        Assert.Equal(expected.X, shrunk.X, 4);
        Assert.Equal(expected.Y, shrunk.Y, 4);
    }

    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(0f, float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity, float.NaN)]
    public void A_way_that_is_not_finite_is_not_followed(float x, float y)
    {
        Assert.Null(radarDetect.ShrinkToUnit(new Vector2(x, y)));

        var enemy = w.World.CreateObject("Enemy");
        w.Steps(1);
        radar.ReceiveRadar(6, radarDetect.ReportEnemy);
        radar.Follow = enemy.Transform;
        // The turn's choice was made in the first step, so in the next one only following could
        // replace this preset direction. Keeping it shows that an unusable position leaves the
        // steering alone.
        pd.direction = new Vector2(0f, 1f);
        enemy.Transform.Position = new Vector3(x, y, 0f);
        w.Steps(1);
        Assert.Equal(new Vector2(0f, 1f), pd.direction);
    }
}
