/*
 * Checks how a fighter's health bar turns health into scale and position, when it reads full
 * health and how long it stays visible. Each test builds its own HealthWorld, because the result
 * depends on whether the bar has started and on the steps since its last change.
 */
namespace Ragstick.Game.Tests.Core.Fighter;

public sealed class BarTests
{
    // shown health, full health → x scale (and x position 2.46 − 2.46 × scale)
    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(-14f, 1f, 0f)] // below empty shows empty
    [InlineData(25f, 1f, 10f)] // at most 10
    [InlineData(0.25f, 0.5f, 0.5f)] // a boss on half health fills the bar at 0.5
    [InlineData(0.7f, 0f, 0.7f)] // no full health yet: measured against 1, never a division by zero
    [InlineData(0.7f, -2f, 0.7f)]
    public void The_bar_shrinks_towards_one_end_by_health_over_full_health(float hp, float maxHp, float scale)
    {
        using var h = new HealthWorld();
        var f = h.AddFighter();
        h.Steps(1);
        // Set after the first step, because the bar reads full health when it starts and would
        // replace an earlier value.
        f.Bar.MaxHp = maxHp;
        f.Bar.Transform.LocalScale = new System.Numerics.Vector3(1f, 0.3f, 1f);
        f.Bar.Transform.LocalPosition = new System.Numerics.Vector3(0f, 1.5f, -0.1f);

        f.Bar.ChangeHP(hp);

        var t = f.Bar.Transform;
        Assert.Equal(scale, t.LocalScale.X, 5);
        Assert.Equal(0.3f, t.LocalScale.Y);
        // Health 0.25 of 0.5 gives scale 0.5 and x = 1.23, so one end stays put as the bar
        // shrinks.
        Assert.Equal(2.46f - 2.46f * scale, t.LocalPosition.X, 4);
        Assert.Equal(1.5f, t.LocalPosition.Y);
        Assert.Equal(-0.1f, t.LocalPosition.Z);
    }

    [Fact]
    public void A_hit_before_the_bar_has_started_measures_against_full_health()
    {
        using var h = new HealthWorld();
        var f = h.AddFighter();

        f.Health.ApplyDamage(0.3f); // before the first frame: nothing has started yet

        Assert.Equal(0.7f, f.Bar.Transform.LocalScale.X, 5);
        Assert.True(float.IsFinite(f.Bar.Transform.LocalPosition.X));
    }

    [Fact]
    public void Full_health_is_read_at_start_and_again_after_a_tenth_of_a_second()
    {
        using var h = new HealthWorld();
        var f = h.AddFighter();
        h.Steps(1);
        Assert.Equal(1f, f.Bar.MaxHp);

        // Lowered after the start, so only a second reading can bring MaxHp to 0.6.
        f.Health.Hp = 0.6f;
        h.Runner.RunSeconds(0.1);

        Assert.Equal(0.6f, f.Bar.MaxHp);
    }

    [Fact]
    public void Each_change_shows_the_bar_for_another_150_steps()
    {
        using var h = new HealthWorld();
        var f = h.AddFighter();
        h.Steps(2);
        Assert.False(f.Bar.Enabled);

        f.Bar.ChangeHP(0.9f);
        h.Steps(100);
        f.Bar.ChangeHP(0.8f);
        h.Steps(150);
        // This is 250 steps after the first change, so the second change must have restarted the
        // count.
        Assert.True(f.BarSprites[1].Enabled);
        h.Steps(1);
        Assert.False(f.BarSprites[1].Enabled);
        Assert.False(f.Bar.Enabled);
    }
}
