using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Core.Combat;

/// <summary>
/// Tints a particle effect with its team's colour; when the effect has trails, the trails take the team colour
/// throughout and keep the fade (alpha keys and key times) of the template.
/// </summary>
public sealed class ParticleColTeam : COLOR_WEAPON
{
    public ColorSheme? colTeam;
    public ParticleSystem? ps;
    public Gradient? grad;

    public override void InitColor(int team)
    {
        if (colTeam == null || ps == null)
        {
            World.Log.Warning($"{this}: no colour scheme or particle effect to colour.");
            return;
        }
        grad = Tint(ps, colTeam.At(team)) ?? grad;
    }

    /// <summary>
    /// Gives <paramref name="ps"/>'s particles <paramref name="colour"/> and, where they leave trails, the trails a
    /// new gradient of that colour with the old one's times and fading; answers that gradient, or none without trails.
    /// </summary>
    public static Gradient? Tint(ParticleSystem ps, Color colour)
    {
        ps.StartColor = colour;
        if (!ps.Trails.Enabled) return null;
        var colorKeys = ps.Trails.ColorOverLifetime.ColorKeys;
        for (var i = 0; i < colorKeys.Length; i++) colorKeys[i] = new GradientColorKey(colour, colorKeys[i].Time);
        var gradient = new Gradient(colorKeys, ps.Trails.ColorOverLifetime.AlphaKeys);
        ps.Trails.ColorOverLifetime = gradient;
        return gradient;
    }
}
