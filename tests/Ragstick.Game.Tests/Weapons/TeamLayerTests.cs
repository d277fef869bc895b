using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons;

public class TeamLayerTests
{
    [Theory]
    [InlineData(0, 8, 9, 18)]
    [InlineData(1, 11, 12, 19)]
    [InlineData(2, 22, 24, 26)]
    [InlineData(3, 23, 25, 27)]
    public void Each_team_has_a_body_a_held_and_a_launched_layer(int team, int body, int held, int launched)
    {
        Assert.Equal(body, TeamLayers.Body(team));
        Assert.Equal(held, TeamLayers.HeldWeapon(team));
        Assert.Equal(launched, TeamLayers.LaunchedWeapon(team));
        Assert.Equal(launched, TeamLayers.HeldToLaunched(held));
        Assert.Equal(held, TeamLayers.LaunchedToHeld(launched));
        Assert.Equal(team, TeamLayers.TeamOfBody(body));
        Assert.Equal(held, TeamLayers.ForTeam(9, team));
        Assert.Equal(launched, TeamLayers.ForTeam(18, team));
        Assert.Equal(body, TeamLayers.ForTeam(8, team));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void A_team_outside_the_four_has_no_layers_and_keeps_what_it_had(int team)
    {
        Assert.Equal(-1, TeamLayers.HeldWeapon(team));
        Assert.Equal(-1, TeamLayers.LaunchedWeapon(team));
        Assert.Equal(9, TeamLayers.ForTeam(9, team));
    }

    [Theory]
    [InlineData(10)]
    [InlineData(8)]
    [InlineData(20)]
    public void Layers_that_are_not_weapon_layers_stay_when_a_weapon_is_thrown_or_comes_back(int layer)
    {
        Assert.Equal(layer, TeamLayers.HeldToLaunched(layer));
        Assert.Equal(layer, TeamLayers.LaunchedToHeld(layer));
    }
}
