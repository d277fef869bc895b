using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Arena.Weapons;

/// <summary>Particles of an arena effect in the owner's team colour, their trails too (the trails keep their fading).</summary>
public sealed class S_WeaponColorParticles : S_WeaponColor
{
    public SO_ColorScheme? colorScheme;
    public ParticleSystem? ps;

    public override void InitColor(int team)
    {
        if (ps == null || colorScheme == null) return;
        var colour = colorScheme.At(team);
        ps.StartColor = colour;
        if (!ps.Trails.Enabled) return;
        var old = ps.Trails.ColorOverLifetime;
        var keys = old.ColorKeys.Select(k => new GradientColorKey(colour, k.Time)).ToArray();
        ps.Trails.ColorOverLifetime = new Gradient(keys, old.AlphaKeys);
    }
}
