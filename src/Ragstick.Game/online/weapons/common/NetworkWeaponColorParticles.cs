using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Online.Utils;

namespace Ragstick.Game.Online.Weapons.Common;

/// <summary>Particles of an online effect, and their trails where they have them, coloured from a scheme by team.</summary>
public sealed class NetworkWeaponColorParticles : NetworkWeaponColor
{
    public NetworkColorScheme? colorScheme;
    public ParticleSystem? ps;
    public Gradient? gradient;

    public override void InitColor(int team)
    {
        if (colorScheme == null || ps == null)
        {
            World.Log.Warning($"{this}: no colour scheme or particles to colour.");
            return;
        }
        // The trails keep their fading: only their keys' colours change, at their times.
        gradient = ParticleColTeam.Tint(ps, colorScheme.ColorFor(team)) ?? gradient;
    }
}
