/*
 * Checks how fighters and shields get their colours: the table of codes, the choice between own
 * colour strings and team colours, the painting done by SetColour and the colour ColorShield picks
 * from its layer. The painting tests fill the manager's slots and strings first, then add the
 * painter to sprites tinted with Template and run one step. A sprite that still has the Template
 * colour afterwards is one the painter left alone.
 */
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Core.Fighter;

public sealed class AppearanceTests
{
    [Theory]
    [MemberData(nameof(ColourCodeCases.All), MemberType = typeof(ColourCodeCases))]
    public void Each_colour_code_gives_its_colour(char code, float r, float g, float b)
    {
        Assert.True(ColourCodes.TryGet(code, out var c));
        Assert.Equal(new Color(r, g, b, 1f), c);
    }

    [Fact]
    public void There_are_22_codes_and_nothing_else_is_a_code()
    {
        Assert.Equal(22, ColourCodes.All.Count);
        // The count alone does not show which characters are in the table, so some outside it are
        // tried, among them the null character and a letter beyond ASCII.
        foreach (var other in "gGzZ #-_\0é")
            Assert.False(ColourCodes.TryGet(other, out _));
    }

    // teams of the four slots, kinds of the four slots (-1 absent), mode → each player's own colours
    [Theory]
    [InlineData(new[] { 0, 1, 2, 3 }, new[] { 0, 1, 1, 1 }, 4, true)] // four-player free-for-all
    [InlineData(new[] { 0, 0, 1, 1 }, new[] { 0, 1, 0, 1 }, 4, false)] // two against two
    [InlineData(new[] { 0, 1, 0, 3 }, new[] { 0, 1, -1, -1 }, 1, true)] // an absent ally does not make teams
    [InlineData(new[] { 0, 1, 1, 3 }, new[] { 0, 1, 2, -1 }, 3, false)]
    [InlineData(new[] { 0, 0, 1, 1 }, new[] { 0, 1, 0, 1 }, 5, true)] // above 4 the colour strings always count
    [InlineData(new[] { 0, 0, 1, 1 }, new[] { 0, 1, 0, 1 }, 8, true)]
    [InlineData(new[] { 0, 1, 2, 3 }, new[] { 0, 1, -1, -1 }, 0, false)] // no classic mode: team colours
    [InlineData(new[] { 0, 1, 2, 3 }, new[] { 0, 1, -1, -1 }, -1, false)]
    public void Free_for_all_uses_the_colour_strings_and_team_matches_the_team_colours(int[] teams, int[] types, int mode, bool own)
    {
        // Shared teams are only half of the decision. Teams 0, 0, 1, 1 with all four present give
        // team colours in mode 4 but own colours in modes 5 and 8, and modes 0 and -1 give team
        // colours though no two fighters share a team.
        Assert.Equal(own, SetColour.UsesOwnColours(SetColour.IsTeamGame(teams, types), mode));
    }

    [Fact]
    public void Colour_strings_paint_their_length_and_the_joints_copy_the_limbs()
    {
        using var h = new HealthWorld(mode: GameModes.TwoPlayers);
        // Four different teams with two slots absent make this no team game, so the strings decide
        // the colours.
        h.Manager.TeamPl = new[] { 0, 1, 2, 3 };
        h.Manager.TypePl = new[] { 0, 0, -1, -1 };
        h.Manager.color1 = "0123456789aA"; // one code per sprite
        h.Manager.color2 = "e2Fz"; // shorter than the sprites; 'z' is no code
        var (p1, j1) = Sprites(h, 12);
        var (p2, j2) = Sprites(h, 12);
        var painter = h.World.CreateObject("Colours").AddComponent(new SetColour
        {
            player1 = p1, player1Art = j1, player2 = p2, player2Art = j2,
        });

        h.Steps(1);

        Assert.False(painter.teamGame);
        for (var i = 0; i < 12; i++)
        {
            // The expected colour comes from the code table itself, which the first test pins
            // value by value.
            ColourCodes.TryGet(h.Manager.color1[i], out var expected);
            Assert.Equal(expected, p1[i].Color);
        }
        Assert.Equal(Color.White, p2[0].Color); // "e" is white
        Assert.Equal(new Color(1f, 0f, 0f), p2[1].Color);
        Assert.Equal(Color.Black, p2[2].Color);
        Assert.Equal(Template, p2[3].Color); // no code
        Assert.All(p2.Skip(4), s => Assert.Equal(Template, s.Color)); // past the string's end
        // JointSource holds, for joint k, the index of the body sprite it copies: joint 0 takes
        // sprite 1 and joint 10 takes sprite 3.
        for (var k = 0; k < 11; k++)
            Assert.Equal(p1[SetColour.JointSource[k]].Color, j1[k].Color);
        Assert.Equal(new[] { 1, 2, 7, 8, 9, 10, 3, 4, 5, 6, 3 }, SetColour.JointSource);
        // Joint 1 copies sprite 2, black from the code F. Joint 2 copies sprite 7, which lies past
        // the four codes of color2, so it keeps its tint.
        Assert.Equal(p2[2].Color, j2[1].Color);
        Assert.Equal(Template, j2[2].Color);
    }

    [Fact]
    public void In_a_team_match_every_sprite_up_to_the_strings_length_takes_the_team_colour()
    {
        using var h = new HealthWorld(mode: GameModes.FourPlayers);
        // Slots 0 and 1 are both present and share team 1, which is enough to make a team game.
        h.Manager.TeamPl = new[] { 1, 1, 0, 0 };
        h.Manager.TypePl = new[] { 0, 1, 1, 1 };
        // Only the length counts here: four codes let four of the six sprites take the team
        // colour, whatever colour the code names.
        h.Manager.color1 = "2222";
        var (p1, j1) = Sprites(h, 6);
        var painter = h.World.CreateObject("Colours").AddComponent(new SetColour { player1 = p1, player1Art = j1 });

        h.Steps(1);

        Assert.True(painter.teamGame);
        Assert.Equal(1, painter.player1Team);
        Assert.All(p1.Take(4), s => Assert.Equal(FighterColours.Team[1], s.Color));
        Assert.All(p1.Skip(4), s => Assert.Equal(Template, s.Color));
        Assert.Equal(FighterColours.Team[1], j1[0].Color); // joint 0 copies sprite 1
        Assert.Equal(Template, j1[4].Color); // joint 4 copies sprite 9, which this fighter lacks
    }

    [Theory]
    [InlineData(9, 0)]
    [InlineData(12, 1)]
    [InlineData(24, 2)]
    [InlineData(25, 3)]
    [InlineData(8, -1)]
    [InlineData(0, -1)]
    public void A_shield_takes_the_colour_of_the_team_its_layer_shows(int layer, int team)
    {
        using var h = new HealthWorld();
        var scheme = new ColorSheme(Color.Blue, Color.Red, Color.Green, Color.Yellow);
        var shield = h.World.CreateObject("Shield");
        // Switched off while it is put together, so that the layer, sprite and scheme are in place
        // when the shield is activated.
        shield.SetActive(false);
        shield.Layer = layer;
        var sprite = shield.AddComponent(new SpriteRenderer { Color = Template });
        shield.AddComponent(new ColorShield { sp = sprite, colTeam = scheme });

        shield.SetActive(true);

        // The scheme lists its colours in team order, so the team number is the index. A team of
        // -1 stands for a layer that shows none, and the sprite keeps its tint.
        Assert.Equal(team < 0 ? Template : scheme.Colors[team], sprite.Color);
    }

    private static readonly Color Template = new(0.25f, 0.5f, 0.75f);

    /// <summary>
    /// The renderers start with the Template tint, and there are 11 joints whatever the body count,
    /// one for each entry of SetColour.JointSource.
    /// </summary>
    private static (SpriteRenderer[] Body, SpriteRenderer[] Joints) Sprites(HealthWorld h, int bodyCount)
    {
        var o = h.World.CreateObject("Sprites");
        var body = Enumerable.Range(0, bodyCount).Select(_ => o.AddComponent(new SpriteRenderer { Color = Template })).ToArray();
        var joints = Enumerable.Range(0, 11).Select(_ => o.AddComponent(new SpriteRenderer { Color = Template })).ToArray();
        return (body, joints);
    }
}
