using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Utils;

namespace Ragstick.Game.Online.Weapons.Common;

/// <summary>Particles of an online effect, and their trails where they have them, coloured from a scheme by team.</summary>
public sealed class NetworkWeaponColorParticles : NetworkWeaponColor
{
    public NetworkColorScheme? colorScheme;
    public ParticleSystem? ps;
    public Gradient? gradient;

    private GradientColorKey[] colorKeys = [];
    private GradientAlphaKey[] alphaKeys = [];

    public override void InitColor(int team)
    {
        if (colorScheme == null || ps == null)
        {
            World.Log.Warning($"{this}: no colour scheme or particles to colour.");
            return;
        }
        var colour = colorScheme.ColorFor(team);
        ps.StartColor = colour;
        if (!ps.Trails.Enabled) return;
        // The trail keeps its fading: only the keys' colours change, at their times.
        colorKeys = ps.Trails.ColorOverLifetime.ColorKeys;
        alphaKeys = ps.Trails.ColorOverLifetime.AlphaKeys;
        for (var i = 0; i < colorKeys.Length; i++) colorKeys[i] = new GradientColorKey(colour, colorKeys[i].Time);
        gradient = new Gradient(colorKeys, alphaKeys);
        ps.Trails.ColorOverLifetime = gradient;
    }
}
