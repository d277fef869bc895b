using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Minigames.Survival;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Gun;
using Ragstick.Game.Weapons.Shield;
using Xunit.Abstractions;

namespace Ragstick.Game.Tests.Core.Fighter;

/// <summary>
/// A survival run on the flat map without a person: a gunner marked as the human, steered by a script, against a
/// wave of shield-carrying survival enemies that the test brings back in as the survival map would.
/// </summary>
public sealed class SurvivalScenarioTests(ITestOutputHelper output)
{
    private const int Minute = 3000;
    private static readonly Vector2[] EnemySpawns = { new(2f, 0.4f), new(6f, 0.4f), new(10f, 0.4f) };

    [Fact]
    public void A_wave_of_survival_enemies_chases_and_hits_the_human_for_a_minute_and_every_death_scores()
    {
        var settings = WorldSettings.FlatMap(m =>
        {
            m.Mode = GameModes.Survival;
            m.Survival = true;
            m.HealthBar = true;
            m.EnergyShield = false;
        });
        using var w = new TestWorld(settings with { Round = true });
        var survival = w.World.CreateObject("SurvivalMap").AddComponent<SurvivorMapGeneration>();
        var sprites = w.World.Graphics.Sprites;

        var human = w.Drop(new Vector2(-6f, 0.4f));
        human.Root.AddComponent<Human>();
        // It stands its ground: the stick only aims and fires the gun.
        human.Direction.speed = 0f;
        var humanHealth = human.Root.GetComponent<CharHP>()!;
        humanHealth.Survival = true;
        var gun = w.World.Instantiate(GunTemplate.Build(sprites), human.Root);
        gun.GetComponent<WEAPON_CLASS>()!.InitWeapon(human.Direction.mainsR[1], 0, human.Direction, 0, BodySlots.SecondHand);

        var template = FighterTemplate.Build(sprites, w.World.Audio.Clips);
        SurvivalEnemyParts.Attach(template);
        var shield = ShieldTemplate.Build(sprites);
        var enemies = EnemySpawns.Select((at, i) =>
        {
            var enemy = w.World.Instantiate(template, new Vector3(at, 0f), 0f);
            enemy.Name = $"Enemy{i}";
            var direction = enemy.GetComponent<PlayerDirection>()!;
            enemy.GetComponent<CharHP>()!.InitPlayer(UnitLife.EnemyTeam, SlotTypes.ComputerHard);
            var weapon = w.World.Instantiate(shield, enemy);
            weapon.GetComponent<WEAPON_CLASS>()!.InitWeapon(direction.mainsR[1], 0, direction, UnitLife.EnemyTeam, BodySlots.SecondHand);
            SurvivalEnemyParts.MarkWeapon(weapon);
            return enemy;
        }).ToArray();
        var lives = enemies.Select(e => e.GetComponent<UnitLife>()!).ToArray();

        var closest = enemies.Select(_ => float.MaxValue).ToArray();
        var lowestHuman = 1f;
        for (var step = 0; step < Minute; step++)
        {
            // Shots fly against the stick: held to the left, the gun fires at the enemies on the right.
            w.Steer(human, step % 40 < 30 ? new Vector2(-0.25f, 0f) : Vector2.Zero, 1);
            lowestHuman = MathF.Min(lowestHuman, humanHealth.Hp);
            for (var i = 0; i < enemies.Length; i++)
            {
                // The survival map brings a revived enemy back in at once.
                if (!enemies[i].ActiveSelf) enemies[i].SetActive(true);
                var chest = enemies[i].GetComponent<PlayerDirection>()!.corpsR!;
                closest[i] = MathF.Min(closest[i], MathF.Abs(chest.Position.X - human.X));
            }
        }

        var deaths = lives.Select(l => l.NumDeath - 1).ToArray();
        output.WriteLine($"deaths {string.Join(", ", deaths)}; score {survival.TimeRecord}; human's lowest health {lowestHuman}; closest {string.Join(", ", closest)}");

        Assert.DoesNotContain(w.World.Log.Entries, e => e.Level >= LogLevel.Warning);
        Assert.All(closest, (d, i) => Assert.True(d < 2f, $"enemy {i} came no closer than {d} to the human"));
        Assert.True(lowestHuman < 1f, "no enemy ever hit the human");
        Assert.True(deaths.Sum() > 0, "no enemy died in a minute");
        // Each enemy's k-th death scores ⌊k / 2⌋ + 1.
        var expected = deaths.Sum(n => Enumerable.Range(1, n).Sum(k => k / 2 + 1));
        Assert.Equal(expected, survival.TimeRecord);
    }
}
