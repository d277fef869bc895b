using System.Numerics;
using Ragstick.Engine;

namespace Ragstick.Game.Weapons.Effects;

/// <summary>Shows an effect's blast object where the effect ends, restarting it when it is still showing.</summary>
public static class EffectBlast
{
    public static void Show(SceneObject? blast, Vector3 at)
    {
        if (blast is not { IsAlive: true }) return;
        blast.SetActive(false);
        blast.Transform.Position = at;
        blast.SetActive(true);
    }
}
