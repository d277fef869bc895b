using Ragstick.Game.Arena.Screens;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Arena.Screens;

/// <summary>The game settings popup's data file: read strictly, its defaults those of a new record and inside the sliders' ranges.</summary>
public sealed class ArenaGameSettingsDataTests
{
    [Fact]
    public void The_defaults_are_gravity_on_the_rest_off_damage_1_time_30_height_175_each_inside_its_slider()
    {
        var t = (ArenaGameSettingsTuning)DataFileChecks.ReadComplete("arena/game_settings.json", typeof(ArenaGameSettingsTuning));

        Assert.Equal((true, false, false, false, 1f, 30, 175), (t.Gravity, t.InstantKO, t.EnergyShield, t.BulletCollision, t.Damage, t.TimeToJump, t.JumpHeight));
        Assert.InRange(t.Damage * 100f, t.DamageRange.X, t.DamageRange.Y);
        Assert.InRange(t.TimeToJump, t.TimeToJumpRange.X, t.TimeToJumpRange.Y);
        Assert.InRange(t.JumpHeight, t.JumpHeightRange.X, t.JumpHeightRange.Y);
    }
}
