using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Core.Fighter;

/// <summary>Colours a shield sprite by the team whose held-weapon layer its object is on.</summary>
public sealed class ColorShield : Component
{
    public SpriteRenderer? sp;
    public ColorSheme? colTeam;

    protected override void OnEnable()
    {
        if (sp == null || colTeam == null) return;
        for (var team = 0; team < PhysicsLayers.TeamCount; team++)
        {
            if (PhysicsLayers.HeldLayer(team) != Owner.Layer) continue;
            sp.Color = colTeam.At(team);
            return;
        }
    }
}
