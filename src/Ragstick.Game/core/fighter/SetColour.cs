using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Core.Fighter;

/// <summary>
/// Paints the four fighters when a classic match starts: in a free-for-all each player's body sprites
/// take the colours of its colour string, in a team match every sprite takes its team's colour; the
/// joint sprites then copy the limbs they join.
/// </summary>
public sealed class SetColour : Component
{
    /// <summary>For joint sprite k, the body sprite whose colour it copies.</summary>
    public static readonly int[] JointSource = { 1, 2, 7, 8, 9, 10, 3, 4, 5, 6, 3 };

    public SpriteRenderer[] player4 = Array.Empty<SpriteRenderer>();
    public SpriteRenderer[] player4Art = Array.Empty<SpriteRenderer>();
    public SpriteRenderer[] player3 = Array.Empty<SpriteRenderer>();
    public SpriteRenderer[] player3Art = Array.Empty<SpriteRenderer>();
    public SpriteRenderer[] player2 = Array.Empty<SpriteRenderer>();
    public SpriteRenderer[] player2Art = Array.Empty<SpriteRenderer>();
    public SpriteRenderer[] player1 = Array.Empty<SpriteRenderer>();
    public SpriteRenderer[] player1Art = Array.Empty<SpriteRenderer>();
    public bool teamGame;
    public int player1Team, player2Team, player3Team, player4Team;
    public Color[] TeamColor = (Color[])FighterColours.Team.Clone();

    private GameManager? gManag;

    protected override void OnStart()
    {
        gManag = GameManager.instance;
        if (gManag == null)
        {
            World.Log.Error("Fighter colours: no game state in the scene; the fighters keep the template's colours.");
            return;
        }
        var teams = gManag.TeamPl;
        player1Team = SlotValue(teams, 0);
        player2Team = SlotValue(teams, 1);
        player3Team = SlotValue(teams, 2);
        player4Team = SlotValue(teams, 3);
        teamGame = IsTeamGame(teams, gManag.TypePl);

        var ownColours = UsesOwnColours(teamGame, gManag.Mode);
        Paint(player1, gManag.color1, player1Team, ownColours);
        Paint(player2, gManag.color2, player2Team, ownColours);
        Paint(player3, gManag.color3, player3Team, ownColours);
        Paint(player4, gManag.color4, player4Team, ownColours);

        PaintJoints(player4, player4Art);
        PaintJoints(player3, player3Art);
        PaintJoints(player2, player2Art);
        PaintJoints(player1, player1Art);
    }

    /// <summary>Gives slot 0 to 3 its body sprites and joint sprites.</summary>
    public void SetPlayer(int slot, SpriteRenderer[] body, SpriteRenderer[] joints)
    {
        switch (slot)
        {
            case 0: (player1, player1Art) = (body, joints); break;
            case 1: (player2, player2Art) = (body, joints); break;
            case 2: (player3, player3Art) = (body, joints); break;
            case 3: (player4, player4Art) = (body, joints); break;
            default: throw new ArgumentOutOfRangeException(nameof(slot), slot, "Player slots are 0 to 3.");
        }
    }

    /// <summary>At least two present slots (of the four) share a team.</summary>
    public static bool IsTeamGame(IReadOnlyList<int> teams, IReadOnlyList<int> types)
    {
        for (var i = 0; i < 4; i++)
            for (var j = i + 1; j < 4; j++)
                if (SlotValue(teams, i) == SlotValue(teams, j) && SlotValue(types, i) != -1 && SlotValue(types, j) != -1)
                    return true;
        return false;
    }

    /// <summary>Free-for-all classic matches and every mode above them use the players' colour strings.</summary>
    public static bool UsesOwnColours(bool teamGame, int mode) =>
        (!teamGame && GameModes.IsClassicMatch(mode)) || mode > GameModes.FourPlayers;

    /// <summary>Body sprite i takes code i of the colour string, or the team colour, for i below the string's length.</summary>
    public void Paint(SpriteRenderer[] sprites, string? colours, int team, bool ownColours)
    {
        colours ??= "";
        var count = Math.Min(colours.Length, sprites.Length);
        if (!ownColours && (team < 0 || team >= TeamColor.Length))
        {
            World.Log.Error($"Fighter colours: team {team} has no colour; the fighter keeps the template's colours.");
            return;
        }
        for (var i = 0; i < count; i++)
        {
            if (sprites[i] == null) continue;
            if (!ownColours) sprites[i].Color = TeamColor[team];
            else if (ColourCodes.TryGet(colours[i], out var c)) sprites[i].Color = c;
        }
    }

    /// <summary>Each joint sprite copies the colour of the body sprite it joins.</summary>
    public static void PaintJoints(SpriteRenderer[] body, SpriteRenderer[] joints)
    {
        var count = Math.Min(joints.Length, JointSource.Length);
        for (var k = 0; k < count; k++)
        {
            var m = JointSource[k];
            if (joints[k] != null && m < body.Length && body[m] != null) joints[k].Color = body[m].Color;
        }
    }

    private static int SlotValue(IReadOnlyList<int> values, int slot) => slot < values.Count ? values[slot] : -1;
}
