using Ragstick.Engine;

namespace Ragstick.Game.Weapons.Slingshot;

/// <summary>
/// A plain stone that, fired as a super shot, bursts into a larger explosion where its flight ends. The burst is
/// the stone's own (on its team, detached when the stone first starts) and shows once per super shot.
/// </summary>
public sealed class slingShotBullet : Component
{
    /// <summary>This flight is a super shot: its end shows the burst.</summary>
    public bool superTir;

    public SceneObject? MegaExplosion;

    protected override void OnStart() => MegaExplosion?.Detach();

    protected override void OnDisable()
    {
        if (!superTir || MegaExplosion == null) return;
        superTir = false;
        MegaExplosion.SetActive(false);
        MegaExplosion.Transform.Position = Transform.Position;
        MegaExplosion.SetActive(true);
    }
}
