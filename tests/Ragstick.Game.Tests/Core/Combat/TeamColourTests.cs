/*
 * Checks how a team number turns into a colour on particles, trails and sprites. Each test builds
 * its own world through CombatFixture, adds a ParticleColTeam or SpriteColTeam that holds a
 * ColorSheme and its target, then calls InitColor with the team and reads the colour back from the
 * target. The team is the index into the scheme's Colors, and the last test covers an index the
 * scheme does not reach.
 */
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Core.Combat;

public class TeamColourTests
{
    /// <summary>
    /// Four different colours in team order, so a wrong index shows: team 2 is green and team 3 the
    /// half-bright purple.
    /// </summary>
    private static readonly ColorSheme Scheme = new(Color.Blue, Color.Red, Color.Green, new Color(0.5f, 0f, 0.5f));

    [Fact]
    public void A_particle_effect_without_trails_only_gets_its_start_colour()
    {
        using var f = new CombatFixture();
        var particles = f.World.CreateObject("Sparks").AddComponent<ParticleSystem>();
        // Held by reference so that Assert.Same below can tell an untouched gradient from an equal
        // copy put in its place.
        var trail = particles.Trails.ColorOverLifetime;
        var tint = particles.Owner.AddComponent(new ParticleColTeam { colTeam = Scheme, ps = particles });

        tint.InitColor(2);

        Assert.Equal(Color.Green, particles.StartColor);
        Assert.Same(trail, particles.Trails.ColorOverLifetime);
        Assert.Null(tint.grad);
    }

    [Fact]
    public void Trails_take_the_last_teams_colour_throughout_and_keep_the_templates_fade()
    {
        using var f = new CombatFixture();
        var particles = f.World.CreateObject("Sparks").AddComponent<ParticleSystem>();
        particles.Trails.Enabled = true;
        // Three fade keys against two colour keys, at different times, so mixing up the two lists
        // would show.
        var fade = new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0.4f, 0.6f), new GradientAlphaKey(0f, 1f) };
        particles.Trails.ColorOverLifetime = new Gradient(new[] { new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.Yellow, 0.3f) }, fade);
        var tint = particles.Owner.AddComponent(new ParticleColTeam { colTeam = Scheme, ps = particles });

        tint.InitColor(1);
        // The second call must fully replace the first: were team 1's red left in any key, the
        // colour check below would fail.
        tint.InitColor(3);

        var trail = particles.Trails.ColorOverLifetime;
        Assert.Equal(Scheme.Colors[3], particles.StartColor);
        Assert.Equal(new[] { 0f, 0.3f }, trail.ColorKeys.Select(k => k.Time));
        Assert.All(trail.ColorKeys, k => Assert.Equal(Scheme.Colors[3], k.Color));
        Assert.Equal(fade, trail.AlphaKeys);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_sprite_takes_its_teams_colour(int team)
    {
        using var f = new CombatFixture();
        var sprite = f.World.CreateObject("Shot").AddComponent<SpriteRenderer>();
        var tint = sprite.Owner.AddComponent(new SpriteColTeam { colTeam = Scheme, sp = sprite });

        tint.InitColor(team);

        Assert.Equal(Scheme.Colors[team], sprite.Color);
    }

    [Fact]
    public void A_scheme_too_short_for_the_team_shows_white_and_says_so()
    {
        using var f = new CombatFixture();
        var sprite = f.World.CreateObject("Shot").AddComponent<SpriteRenderer>();
        // With a single colour only index 0 exists, so team 2 falls outside and must give white
        // and a warning instead of an exception.
        var tint = sprite.Owner.AddComponent(new SpriteColTeam { colTeam = new ColorSheme(Color.Blue), sp = sprite });

        tint.InitColor(2);

        Assert.Equal(Color.White, sprite.Color);
        Assert.True(f.World.Log.Contains(LogLevel.Warning, "no colour 2"));
    }
}
