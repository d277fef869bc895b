using Ragstick.Engine;
using Ragstick.Engine.Physics;

namespace Ragstick.Game.Weapons.PortalGun;

/// <summary>
/// A portal gun shot's landing: where the shot first touches something (or where it is when its flight time
/// is up), it opens its portal, anew if that portal was still open elsewhere, and leaves the scene.
/// </summary>
public sealed class PortalOpener : Component
{
    public Portal? portal;

    /// <summary>The longest a shot flies before its portal opens where it is.</summary>
    public int flightSteps = 40;

    public int Flown { get; private set; }

    protected override void OnEnable() => Flown = 0;

    protected override void OnStep()
    {
        if (++Flown >= flightSteps) Open();
    }

    protected override void OnCollisionEnter(Collision collision) => Open();

    private void Open()
    {
        if (!Owner.ActiveSelf) return;
        if (portal != null)
        {
            var o = portal.Owner;
            o.SetActive(false);
            o.Transform.Position = Transform.Position;
            o.SetActive(true);
        }
        Owner.SetActive(false);
    }
}
