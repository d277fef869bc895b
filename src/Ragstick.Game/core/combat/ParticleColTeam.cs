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

    private GradientColorKey[] colorKeys = Array.Empty<GradientColorKey>();
    private GradientAlphaKey[] alphaKeys = Array.Empty<GradientAlphaKey>();

    public override void InitColor(int team)
    {
        if (colTeam == null || ps == null)
        {
            World.Log.Warning($"{this}: no colour scheme or particle effect to colour.");
            return;
        }
        var colour = colTeam.At(team);
        ps.StartColor = colour;
        if (!ps.Trails.Enabled) return;

        colorKeys = ps.Trails.ColorOverLifetime.ColorKeys;
        alphaKeys = ps.Trails.ColorOverLifetime.AlphaKeys;
        for (var i = 0; i < colorKeys.Length; i++) colorKeys[i] = new GradientColorKey(colour, colorKeys[i].Time);
        grad = new Gradient(colorKeys, alphaKeys);
        ps.Trails.ColorOverLifetime = grad;
    }
}
