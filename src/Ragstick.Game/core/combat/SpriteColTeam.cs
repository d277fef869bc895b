using Ragstick.Engine.Rendering;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Core.Combat;

/// <summary>Tints a sprite with the colour of the team that set its effect off.</summary>
public sealed class SpriteColTeam : COLOR_WEAPON
{
    public ColorSheme? colTeam;
    public SpriteRenderer? sp;

    public override void InitColor(int team)
    {
        if (colTeam == null || sp == null)
        {
            World.Log.Warning($"{this}: no colour scheme or sprite to colour.");
            return;
        }
        sp.Color = colTeam.At(team);
    }
}
