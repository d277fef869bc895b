/*
 * Holds TeamLayers to the physics engine's own layer numbers and collision matrix, so that the two
 * cannot drift apart unnoticed. One test follows a team's layers from held to launched and back
 * and asks the matrix what they hit; the others cover teams out of range and layers that belong to
 * no weapon.
 */
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons;

public class TeamLayerTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_teams_layers_are_the_collision_matrixs_and_a_weapon_keeps_its_team_through_a_throw_and_back(int team)
    {
        using var w = new TestWorld();
        var m = w.World.Physics.CollisionMatrix;
        var body = TeamLayers.Body(team);
        var held = TeamLayers.HeldWeapon(team);
        // Derived from the held layer rather than from the team, so the checks below compare two
        // separate ways to the same number.
        var launched = TeamLayers.HeldToLaunched(held);

        Assert.Equal((PhysicsLayers.BodyLayer(team), PhysicsLayers.HeldLayer(team), PhysicsLayers.LaunchedLayer(team)), (body, held, launched));
        Assert.Equal(launched, TeamLayers.LaunchedWeapon(team));
        Assert.Equal(held, TeamLayers.LaunchedToHeld(launched));
        Assert.Equal(team, TeamLayers.TeamOfBody(body));
        // A team-0 template's layers move to the owner's team.
        Assert.Equal((body, held, launched), (TeamLayers.ForTeam(TeamLayers.Body(0), team),
            TeamLayers.ForTeam(TeamLayers.HeldWeapon(0), team), TeamLayers.ForTeam(TeamLayers.LaunchedWeapon(0), team)));

        // Held or thrown, the weapon spares its own team and hits every other; only the thrown one meets the map.
        for (var other = 0; other < PhysicsLayers.TeamCount; other++)
        {
            Assert.Equal(other != team, m.Collides(held, TeamLayers.Body(other)));
            Assert.Equal(other != team, m.Collides(launched, TeamLayers.Body(other)));
        }
        Assert.False(m.Collides(held, PhysicsLayers.Map));
        Assert.True(m.Collides(launched, PhysicsLayers.Map));
    }

    /// <summary>
    /// The values just outside the valid range of 0 to 3. Asking for a weapon layer then gives -1,
    /// while ForTeam hands back the layer it was given, so an object with a bad team stays on its
    /// layer.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void A_team_outside_the_four_has_no_layers_and_keeps_what_it_had(int team)
    {
        Assert.Equal(-1, TeamLayers.HeldWeapon(team));
        Assert.Equal(-1, TeamLayers.LaunchedWeapon(team));
        Assert.Equal(9, TeamLayers.ForTeam(9, team));
    }

    /// <summary>
    /// Both conversions must pass other layers through unchanged, so they can be called on an
    /// object without first checking that it is on a weapon layer.
    /// </summary>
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
