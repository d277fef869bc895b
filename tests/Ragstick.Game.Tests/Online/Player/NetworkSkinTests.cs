/*
 * Puts skins on a hosted fighter and checks how they take its colour, turn with its walk and hang
 * their tail. The Worn helper is the common path: it colours the fighter, gives it a template and
 * returns the skin found under the head, whose Sprites the tests then read. Small templates built
 * here cover the colour and facing rules, while the last test runs over the shipped set.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Screens;

namespace Ragstick.Game.Tests.Online.Player;

/// <summary>An online skin on a fighter's head: its colours from the fighter's, its facing from the walk, and the monkey's tail.</summary>
public sealed class NetworkSkinTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the world and fighter are
    /// fresh each time and Dispose shuts them down afterwards.
    /// </summary>
    private readonly HostMatchWorld w = new();
    private readonly NetworkPlayerController fighter;

    public NetworkSkinTests()
    {
        fighter = w.Spawn(hp: 100f);
        w.Steps(1);
    }

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Neither colour is ever given to the fighter, so a picture that kept its own can be told from
    /// one that took the fighter's.
    /// </summary>
    private static readonly Color Own = new(0.1f, 0.7f, 0.2f), Second = new(0.6f, 0.6f, 0.9f);

    /// <summary>A skin of two pictures in its own colours, the second on a child.</summary>
    private static SceneObject Template(bool matchColour, bool iron, bool direction = false)
    {
        // The root's picture is expected as Sprites[0] and the child's as Sprites[1]; the colour
        // tests depend on that order.
        var root = new SceneObject("skin");
        root.AddComponent(new SpriteRenderer { Color = Own });
        var child = new SceneObject("second");
        child.SetParent(root, keepWorldPose: false);
        child.AddComponent(new SpriteRenderer { Color = Second });
        root.AddComponent(new NetworkSkin { Type = NetworkSkinType.Knight, MatchPlayerColor = matchColour, IsIron = iron, MatchPlayerDirection = direction });
        return root;
    }

    private NetworkSkin Worn(SceneObject template, Color colour)
    {
        fighter.SetColor(colour);
        fighter.SetSkin(template);
        // Last picks the skin put on most recently, should an earlier one still be found under the
        // head when a test wears two in a row.
        return fighter.Head!.Owner.GetComponentsInChildren<NetworkSkin>().Last();
    }

    // the fighter's colour → the metal skin's first picture (its second takes the colour itself)
    [Theory]
    [InlineData(0f, 0f, 0f, 0.3f, 0.3f, 0.3f)] // black: every tone is black, so it lifts to grey
    [InlineData(1f, 0f, 0f, 0.5f, 0f, 0f)] // red: the products are black, half the colour follows
    [InlineData(1f, 1f, 1f, 2f, 2f, 2f)]
    [InlineData(0.5f, 0.5f, 0f, 0.5f, 0f, 0f)]
    public void A_metal_skin_takes_the_fighters_colour_on_its_second_picture_and_a_darker_tone_on_its_first(float r, float g, float b, float fr, float fg, float fb)
    {
        // White gives 2 on each channel, so the tone is not cut off at 1. The row (0.5, 0.5, 0)
        // keeps its red and loses its green, so the channels are not treated alike.
        var skin = Worn(Template(matchColour: true, iron: true), new Color(r, g, b));
        Assert.Equal(new Color(fr, fg, fb, 1f), skin.Sprites[0].Color);
        Assert.Equal(new Color(r, g, b), skin.Sprites[1].Color);
    }

    [Fact]
    public void A_skin_takes_the_fighters_colour_on_its_first_picture_and_one_without_the_match_keeps_its_own()
    {
        // Without the metal flag the roles swap: the first picture takes the fighter's colour and
        // the second keeps its own.
        var blue = new Color(0.2f, 0.5f, 1f);
        var matched = Worn(Template(matchColour: true, iron: false), blue);
        Assert.Equal((blue, Second), (matched.Sprites[0].Color, matched.Sprites[1].Color));
        var own = Worn(Template(matchColour: false, iron: false), blue);
        Assert.Equal((Own, Second), (own.Sprites[0].Color, own.Sprites[1].Color));
    }

    [Fact]
    public void A_turning_skin_faces_the_way_of_the_walk_and_keeps_its_facing_while_the_stick_rests()
    {
        // FlipX is true for a walk to the left. The last stick, (-0.1, -0.2), points more down
        // than left and still turns the skin, so the sideways part decides; a resting stick
        // repeats the facing before it.
        var skin = Worn(Template(matchColour: false, iron: false, direction: true), Color.White);
        var facings = new List<bool>();
        foreach (var stick in new[] { new Vector3(-0.2f, 0f, 0f), Vector3.Zero, new Vector3(0.2f, 0.1f, 0f), Vector3.Zero, new Vector3(-0.1f, -0.2f, 0f) })
        {
            fighter.Movement!.ApplyInput(stick, stick != Vector3.Zero);
            w.Steps(2);
            facings.Add(skin.Sprites[0].FlipX);
        }
        Assert.Equal([true, true, false, false, true], facings);
    }

    // team → the seed of the tail's sway
    [Theory]
    [InlineData(0, 12345)]
    [InlineData(1, 54321)]
    [InlineData(2, 13579)]
    [InlineData(3, 97531)]
    [InlineData(5, 97531)]
    [InlineData(-1, 97531)]
    public void The_tail_sways_by_its_teams_seed(int team, int seed)
    {
        // Teams 0 to 2 have seeds of their own; 3, 5 and -1 share one, so a team number outside
        // the usual range still gets a seed instead of failing.
        var tail = w.World.CreateObject("tail").AddComponent(new NetworkSkinMonkeyTail { Length = 4 });
        tail.Init(fighter.Movement, team);
        Assert.Equal(seed, tail.Seed);
        // The tail was created apart from the fighter, so this parent is the work of Init.
        Assert.Same(fighter.Movement!.AdvanceBodyRb!.Owner, tail.Owner.Parent);
    }

    [Fact]
    public void Every_shipped_skin_is_offered_once_the_monkey_with_its_tail_and_the_robot_as_the_metal_one()
    {
        var skins = NetworkSkinTemplate.Build(w.World, OnlineScreensTuning.Shipped!.Settings.SkinPictures);
        // The two counts belong together: a kind offered twice in place of another would still
        // give 43 skins but fewer distinct kinds.
        Assert.Equal(43, skins.Count);
        Assert.Equal(43, skins.Select(NetworkSkin.TypeOf).Distinct().Count());
        Assert.NotNull(skins.Single(s => NetworkSkin.TypeOf(s) == NetworkSkinType.Monkey_King).GetComponentInChildren<NetworkSkinMonkeyTail>());
        Assert.True(skins.Single(s => NetworkSkin.TypeOf(s) == NetworkSkinType.Robo_Ranger).GetComponent<NetworkSkin>()!.IsIron);

        // Worn by the host's fighter (team 0), the tail hangs from the torso with team 0's seed.
        Worn(skins.Single(s => NetworkSkin.TypeOf(s) == NetworkSkinType.Monkey_King), Color.White);
        // The tail is looked for under the torso, not the head, because Init moves it there once
        // the skin is worn.
        Assert.Equal(12345, fighter.Movement!.AdvanceBodyRb!.Owner.GetComponentInChildren<NetworkSkinMonkeyTail>()!.Seed);
    }
}
