using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Arena.Core;
using Ragstick.Game.Arena.Match;
using Ragstick.Game.Core.State;
using Ragstick.Game.Online.Screens;
using Ragstick.Game.Tests.Online.Screens;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Tests.Weapons;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Core;

/// <summary>
/// No two copies of a template hold one mutable instance: two fighters with the same weapon, two pooled shots, two
/// pieces of a map each change their own state. Every template the game copies is found from where the game keeps
/// it (the catalogue, the scenes' objects, the templates those hold) and copied twice.
/// </summary>
public sealed class CopiesShareNoStateTests
{
    public static TheoryData<string> Weapons() => new(WeaponKits.All.Select(k => k.Template));

    [Theory]
    [MemberData(nameof(Weapons))]
    public void Two_fighters_with_the_same_weapon_and_the_copies_it_makes_share_no_state(string weapon)
    {
        using var w = new ArmedWorld();
        var template = WeaponKits.Find(weapon)!.Build(w.Sprites);
        var first = w.Arm<WEAPON_CLASS>(w.AddFighter("First", 0, Vector2.Zero), template);
        var second = w.Arm<WEAPON_CLASS>(w.AddFighter("Second", 1, new Vector2(40f, 0f)), template);

        var shared = CopySharing.Between(first.Owner, second.Owner);
        foreach (var made in CopySharing.TemplatesReachedFrom([template, first.Owner, second.Owner]))
            shared.AddRange(CopySharing.OfTwoCopies(w.World, made));

        Assert.True(shared.Count == 0, "copies share:\n" + string.Join("\n", shared.Distinct()));
    }

    [Fact]
    public void Copies_of_every_template_of_the_match_scene_and_its_catalogue_share_no_state()
    {
        using var w = new TestWorld(new WorldSettings { GameState = true, Game = gm => gm.Mode = GameModes.TwoPlayers });
        MatchScene.Build(w.World);
        WeaponTemplates.RegisterClassic(w.World.Assets);

        AssertNoneShared(w.World, Catalogued(w));
    }

    [Fact]
    public void Copies_of_every_template_of_the_arena_match_and_its_catalogue_share_no_state()
    {
        using var w = new TestWorld();
        ArenaContent.Install(w.World);
        ArenaMatchScene.Build(w.World);

        AssertNoneShared(w.World, Catalogued(w));
    }

    [Fact]
    public void Copies_of_every_template_of_the_online_scene_share_no_state()
    {
        using var w = new OnlineSceneWorld();

        AssertNoneShared(w.World, []);
    }

    /// <summary>Every template registered in the world's catalogue, loaded.</summary>
    private static List<SceneObject> Catalogued(TestWorld w)
    {
        var loaded = w.World.Assets.KeysOf<SceneObject>().Select(key => w.World.Assets.Load<SceneObject>(key)).ToList();
        Assert.True(w.Runner.RunUntil(() => loaded.All(h => h.IsDone), 5.0));
        return loaded.Select(h => h.Asset!).ToList();
    }

    /// <summary>Copies twice each of <paramref name="templates"/> and of the templates they and the world's objects hold.</summary>
    private static void AssertNoneShared(GameWorld world, IEnumerable<SceneObject> templates)
    {
        var roots = world.FindAll<Component>(includeInactive: true).Select(c => c.Owner).Distinct().Concat(templates).ToList();
        var all = CopySharing.TemplatesReachedFrom(roots).Union(templates).ToList();
        Assert.NotEmpty(all);
        var shared = all.SelectMany(t => CopySharing.OfTwoCopies(world, t)).Distinct().ToList();
        Assert.True(shared.Count == 0, $"copies of {all.Count} templates share:\n" + string.Join("\n", shared));
    }
}
