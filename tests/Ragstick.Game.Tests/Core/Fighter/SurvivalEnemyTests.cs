/*
 * Checks what happens when a survival enemy's health reaches zero: the scoring, the fading, the
 * switching off of its control, and its return with more health, new colours and sometimes a
 * larger body. The constructor builds the fighter template, attaches the survival parts, makes a
 * copy and gives it a blade, then runs two steps. Tests kill by setting the health to 0. After two
 * seconds the enemy restores itself and switches its own object off, so a test has to switch it on
 * again before the next death.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Minigames.Survival;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Core.Fighter;

/// <summary>
/// The life of a survival enemy made from the fighter template (weightless, no map): what a death scores and
/// switches off, and how the enemy comes back 2 s later.
/// </summary>
public sealed class SurvivalEnemyTests : IDisposable
{
    /// <summary>
    /// Two seconds at 20 ms a step.
    /// </summary>
    private const int RevivalSteps = 100;
    private readonly TestWorld w = new(new WorldSettings
    {
        Gravity = Vector2.Zero,
        GameState = true,
        Game = m => m.Mode = GameModes.Survival,
        Round = true,
    });
    private readonly SurvivorMapGeneration survival;
    private readonly SceneObject enemy;
    private readonly UnitLife life;
    private readonly PlayerDirection pd;
    private readonly SceneObject blade;
    private readonly SceneObject template;

    public SurvivalEnemyTests()
    {
        survival = w.World.CreateObject("SurvivalMap").AddComponent<SurvivorMapGeneration>();
        template = FighterTemplate.Build(w.World.Graphics.Sprites, w.World.Audio.Clips);
        // Has to come before the copy is made, so that the enemy carries the survival parts too.
        SurvivalEnemyParts.Attach(template);
        enemy = w.World.Instantiate(template, new Vector3(0f, 0f, 0f), 0f);
        pd = enemy.GetComponent<PlayerDirection>()!;
        enemy.GetComponent<CharHP>()!.InitPlayer(UnitLife.EnemyTeam, SlotTypes.ComputerHard);

        // A held blade with its own picture, as a weapon would be.
        blade = w.World.CreateObject("Blade", enemy);
        blade.Tag = Tags.Weapon;
        blade.Transform.Position = new Vector3(1f, 2f, 0f);
        blade.AddComponent(new Body { BodyType = BodyType.Kinematic });
        var picture = w.World.CreateObject("Picture", blade);
        picture.Layer = PhysicsLayers.BodyLayer(0);
        picture.AddComponent(new SpriteRenderer { Color = new Color(0.2f, 0.4f, 0.6f) });
        // Called once the blade has its body and picture. The tests expect a marked blade to keep
        // its colours and to use the held layers.
        SurvivalEnemyParts.MarkWeapon(blade);

        life = enemy.GetComponent<UnitLife>()!;
        w.Steps(2);
    }

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Inactive objects are included because the enemy is switched off at the end of its revival,
    /// just when many checks look at it.
    /// </summary>
    private IEnumerable<Body> Bodies => enemy.GetComponentsInChildren<Body>(includeInactive: true);

    /// <summary>
    /// Chosen by name, which leaves out the blade's picture and the charge glow; those follow other
    /// rules on death.
    /// </summary>
    private IEnumerable<SpriteRenderer> PartSprites => enemy.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)
        .Where(s => s.Owner.Name is FighterTemplate.SpriteChildName or FighterTemplate.OutlineChildName);

    private SpriteRenderer BladeSprite => blade.GetComponentInChildren<SpriteRenderer>(includeInactive: true)!;

    private SpriteRenderer ChargeGlow => enemy.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)
        .Single(s => s.Owner.Name == FighterTemplate.ChargeGlowName);

    /// <summary>Kills the enemy and runs until just before its revival.</summary>
    private void Kill()
    {
        enemy.GetComponent<CharHP>()!.Hp = 0f;
        // One step is enough for the empty health to be noticed and the death to be handled.
        w.Steps(1);
    }

    private void KillAndRevive()
    {
        Kill();
        w.Steps(RevivalSteps);
        // Confirms that the revival has run to its end. Switching the object on while it was still
        // waiting would test something else.
        Assert.False(enemy.ActiveSelf);
        enemy.SetActive(true);
        w.Steps(1);
    }

    [Fact]
    public void A_death_scores_and_leaves_a_faded_enemy_out_of_reach_with_its_control_off()
    {
        survival.TimeRecord = 41;
        survival.score = w.World.CreateObject("Score").AddComponent<UiText>();
        Kill();

        Assert.Equal(42, survival.TimeRecord);
        Assert.Equal("42", survival.score.Text);
        // Both start at 1. The score rose from 41 to 42, so the death was paid with the old point
        // value before Point went up to 2.
        Assert.Equal((2, 2), (life.Point, life.NumDeath));
        Assert.False(life.Enabled || pd.Enabled);
        Assert.All(pd.pieds.Cast<Component>().Concat(pd.jambes).Concat(pd.corps), c => Assert.False(c.Enabled));
        // Only the fighter's own sprites fade to 0.3; the blade stays opaque and the glow vanishes
        // completely.
        Assert.All(PartSprites, s => Assert.Equal(0.3f, s.Color.A));
        Assert.Equal(1f, BladeSprite.Color.A);
        Assert.Equal(0f, ChargeGlow.Color.A);
        Assert.All(Bodies, b => Assert.Equal(PhysicsLayers.OutOfReach, b.Owner.Layer));
    }

    [Fact]
    public void Two_seconds_later_it_comes_back_stronger_in_new_colours_on_its_team_layers_then_switches_off()
    {
        // Colours and scales are taken before the death, because dying already changes the alpha.
        var colours = PartSprites.Select(s => s.Color).ToArray();
        var bladeColour = BladeSprite.Color;
        var scales = Bodies.ToDictionary(b => b, b => b.Transform.LocalScale);
        Kill();
        // With the step inside Kill this makes 99 steps, just short of the revival; the two steps
        // that follow carry it past the mark.
        w.Steps(RevivalSteps - 2);
        Assert.True(enemy.ActiveSelf);

        w.Steps(2);

        Assert.False(enemy.ActiveSelf);
        Assert.Equal(SimpleBotTuning.Shipped.SurvivalEnemyHealth + 0.005f, enemy.GetComponent<CharHP>()!.Hp, 5);
        Assert.True(life.Enabled && pd.Enabled);
        Assert.All(pd.pieds.Cast<Component>().Concat(pd.jambes).Concat(pd.corps), c => Assert.True(c.Enabled));
        var now = PartSprites.Select(s => s.Color).ToArray();
        for (var i = 0; i < now.Length; i++)
        {
            // The first sprite may shift by up to 0.2 in each colour channel, the others by 0.1.
            // The tiny extra allows for rounding.
            var shift = i == 0 ? 0.2f : 0.1f;
            Assert.Equal(1f, now[i].A);
            Assert.InRange(MathF.Abs(now[i].R - colours[i].R), 0f, shift + 1e-6f);
            Assert.InRange(MathF.Abs(now[i].G - colours[i].G), 0f, shift + 1e-6f);
            Assert.InRange(MathF.Abs(now[i].B - colours[i].B), 0f, shift + 1e-6f);
        }
        // The ranges above also accept no shift at all, so this asks for at least one sprite that
        // is neither white nor black.
        Assert.Contains(now, c => c != Color.White && c != Color.Black);
        Assert.Equal(bladeColour, BladeSprite.Color);

        // The first death makes the death count 2, even: every body grows by its own factors.
        foreach (var body in Bodies)
        {
            var before = scales[body];
            var after = body.Transform.LocalScale;
            Assert.Equal(body == blade.GetComponent<Body>() ? PhysicsLayers.HeldLayer(1) : PhysicsLayers.BodyLayer(1), body.Owner.Layer);
            Assert.InRange(after.Y / before.Y, 0.95f, 1.2f);
            // The head and the blade grow by one factor in both directions and keep their shape.
            // Other bodies may get a different factor for width and height, and their depth stays.
            if (body.Owner.Name == FighterTuning.Head || body == blade.GetComponent<Body>())
                Assert.Equal(after.X / before.X, after.Y / before.Y, 5);
            else
            {
                Assert.InRange(after.X / before.X, 0.95f, 1.2f);
                Assert.Equal(before.Z, after.Z);
            }
        }
    }

    [Fact]
    public void Each_death_scores_the_enemys_points_which_grow_every_second_death_and_it_grows_after_every_other_one()
    {
        var scores = new List<int>();
        var grew = new List<bool>();
        // Stands in for the whole body: one part's scale is enough to tell whether the enemy grew.
        var chest = pd.corpsR!.Transform;
        for (var death = 1; death <= 6; death++)
        {
            var before = chest.LocalScale;
            KillAndRevive();
            scores.Add(survival.TimeRecord);
            grew.Add(chest.LocalScale != before);
        }

        // The deaths pay 1, 2, 2, 3, 3 and 4. The value rises on deaths 1, 3 and 5, after they are
        // paid, and those are also the deaths that make the enemy grow.
        Assert.Equal(new[] { 1, 3, 5, 8, 11, 15 }, scores);
        Assert.Equal(new[] { true, false, true, false, true, false }, grew);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(97, true)]
    [InlineData(99, false)]
    [InlineData(101, false)]
    public void Growth_comes_when_the_death_count_turns_even_and_stops_past_99(int deathCount, bool grows)
    {
        // The death itself adds one: 1 becomes 2 and grows, 2 becomes 3 and does not. 99 becomes
        // 100, which is even but past the limit.
        life.NumDeath = deathCount;
        var before = Bodies.Select(b => b.Transform.LocalScale).ToArray();

        KillAndRevive();

        Assert.Equal(grows, !before.SequenceEqual(Bodies.Select(b => b.Transform.LocalScale)));
    }

    /// <summary>
    /// Each revival adds 0.005 while the maximum is below 1. The test for full comes before the
    /// addition, so 0.999 ends at 1.004, while exactly 1 stays.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.505f)]
    [InlineData(0.999f, 1.004f)]
    [InlineData(1f, 1f)]
    public void Each_revival_adds_health_until_it_is_full(float maxHp, float revivedWith)
    {
        life.MaxHp = maxHp;
        KillAndRevive();
        Assert.Equal(revivedWith, enemy.GetComponent<CharHP>()!.Hp, 5);
    }

    [Fact]
    public void Switched_off_its_parts_go_back_to_their_places_and_switched_on_they_take_the_enemy_team_layers()
    {
        // The template holds the original place of each body part. The blade was added to the copy
        // alone, so its place is noted separately.
        var places = Bodies.Where(b => b.Owner != blade).ToDictionary(b => b, b =>
        {
            var part = template.FindChild(b.Owner.Name)!.Transform;
            return (part.LocalPosition, part.LocalRotation);
        });
        var bladePlace = blade.Transform.LocalPosition;
        var chest = pd.corpsR!;
        chest.Teleport(chest.Position + new Vector2(4f, 3f), 70f);
        blade.GetComponent<Body>()!.Teleport(new Vector2(-5f, 1f), 30f);
        w.Steps(3);
        // Puts the bodies on the layer a death leaves them on, so the check after switching on
        // shows that the team layers were really assigned.
        foreach (var body in Bodies) body.Owner.Layer = PhysicsLayers.OutOfReach;

        enemy.SetActive(false);
        Assert.Equal(bladePlace, blade.Transform.LocalPosition);
        foreach (var (body, (position, rotation)) in places)
        {
            Assert.Equal(position, body.Transform.LocalPosition);
            Assert.Equal(rotation, body.Transform.LocalRotation);
        }

        enemy.SetActive(true);
        Assert.All(Bodies, b => Assert.Equal(
            b.Owner == blade ? PhysicsLayers.HeldLayer(UnitLife.EnemyTeam) : PhysicsLayers.BodyLayer(UnitLife.EnemyTeam), b.Owner.Layer));
    }

    [Fact]
    public void The_round_counts_the_enemy_once()
    {
        // An exact count catches both a missing entry and a double one.
        Assert.Equal(1, w.Round.targets.Count(t => t == pd));
    }
}
