using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Utils;

namespace Ragstick.Game.Online.Weapons.Common;

/// <summary>A sprite of an online effect coloured from a scheme by team.</summary>
public sealed class NetworkWeaponColorSprite : NetworkWeaponColor
{
    public NetworkColorScheme? colorScheme;
    public SpriteRenderer? sp;

    public override void InitColor(int team)
    {
        if (colorScheme == null || sp == null)
        {
            World.Log.Warning($"{this}: no colour scheme or sprite to colour.");
            return;
        }
        sp.Color = colorScheme.ColorFor(team);
    }
}
