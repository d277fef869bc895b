using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Weapons.PortalGun;

/// <summary>
/// One portal of a pair. While both are open, whatever enters one comes out at the other: a fighter with every
/// collider off for a few steps, each of its bodies set down on the other portal (its joints pull the figure
/// apart again), and an object whose portal marker is on moved as one body. An open pair also hurts
/// through its damage zone. A lone portal does nothing but show its closed look; a portal whose time is up
/// stays open until the fighter it moved has been let go.
/// </summary>
public sealed class Portal : Component
{
    public const float OpenDamage = 0.063f;

    /// <summary>Steps a moved fighter cannot be sent back, on both portals.</summary>
    public const int FighterLock = 40;

    /// <summary>Steps the exit portal ignores what comes in after a marked object went through.</summary>
    public const int ObjectLock = 15;

    /// <summary>Steps a moved fighter's colliders stay off.</summary>
    public const int ReleaseSteps = 5;

    public const float TeleportVolume = 0.05f;

    public Portal? AutrePortal;

    /// <summary>The fighter moved last, its bodies and its colliders.</summary>
    public SceneObject? ParentStick;
    public List<Body> rbTelep = new();
    public List<Collider> ColidMem = new();

    public SceneObject? attractionField;
    public Vector3 DistanceToTeleport;

    /// <summary>Entry lock in physics steps.</summary>
    public int TimeRecup;

    /// <summary>Steps since the portal opened, and its lifetime.</summary>
    public int time;
    public int timeToDesactive;

    /// <summary>Steps until a moved fighter is let go.</summary>
    public int TimeUndoRotation;

    public BodyConstraints ContraitePortail;

    /// <summary>The closed look, shown while the other portal is not open.</summary>
    public SceneObject? PortalFermer;

    public AudioSource? source;
    public AudioClip? PowerAbility1;
    public AudioClip? openSound;
    public ColisionAera? DegatZone;

    /// <summary>The other portal was open in the last step.</summary>
    public bool poralState;

    /// <summary>Room in the lists of a moved fighter's bodies and colliders, made with each copy so no teleport grows them.</summary>
    public const int FighterPartsRoom = 64;

    private bool OtherOpen => AutrePortal is { Owner.ActiveInHierarchy: true };

    protected override void OnCloned(CloneMap map)
    {
        rbTelep.Capacity = Math.Max(rbTelep.Capacity, FighterPartsRoom);
        ColidMem.Capacity = Math.Max(ColidMem.Capacity, FighterPartsRoom);
    }

    protected override void OnEnable()
    {
        TimeRecup = 0;
        time = 0;
        source = soundEffectManag.soundSfx;
        poralState = OtherOpen;
        attractionField?.SetActive(true);
    }

    protected override void OnDisable() => TimeRecup = 0;

    protected override void OnStep()
    {
        var open = OtherOpen;
        if (!poralState && open) EffectSounds.Play(source, openSound);
        PortalFermer?.SetActive(!open);
        if (DegatZone != null) DegatZone.DAMAGE = open ? OpenDamage : 0f;
        if (TimeRecup > 0) TimeRecup--;
        time++;
        if (time >= timeToDesactive && TimeUndoRotation == 0)
        {
            time = 0;
            Owner.SetActive(false);
            return;
        }
        if (TimeUndoRotation > 0)
        {
            TimeUndoRotation--;
            if (TimeUndoRotation == 1) Release();
        }
        poralState = OtherOpen;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (TimeRecup != 0 || TimeUndoRotation != 0 || !OtherOpen || AutrePortal == null) return;
        var entering = other.Owner;
        DistanceToTeleport = AutrePortal.Transform.Position - Transform.Position;
        var exitPoint = Transform.Position2D + new Vector2(DistanceToTeleport.X, DistanceToTeleport.Y);
        var marker = entering.GetComponent<teleportable>() ?? other.AttachedBody?.Owner.GetComponent<teleportable>();
        if (marker != null)
        {
            if (!marker.Enabled || other.AttachedBody is not { } body) return;
            ContraitePortail = body.Constraints;
            body.FreezeRotation = true;
            body.Position = exitPoint;
            body.Constraints = ContraitePortail;
            AutrePortal.TimeRecup = ObjectLock;
            return;
        }
        if (TeamOfBody(entering.Layer) < 0 || entering.Parent is not { } fighter) return;
        TimeRecup = AutrePortal.TimeRecup = FighterLock;
        ParentStick = fighter;
        fighter.GetComponentsInChildren(rbTelep);
        fighter.GetComponentsInChildren(ColidMem);
        foreach (var collider in ColidMem) collider.Enabled = false;
        foreach (var body in rbTelep)
        {
            if (body.Owner.GetComponent<teleportable>() != null) continue;
            if (body.Owner.GetComponent<Pied>() is { } foot) foot.haut = false;
            body.FreezeRotation = true;
            body.Position = exitPoint;
            EffectSounds.Play(source, PowerAbility1, TeleportVolume);
            TimeUndoRotation = ReleaseSteps;
        }
    }

    /// <summary>Lets the moved fighter go: its colliders on again, its bodies free to turn.</summary>
    private void Release()
    {
        foreach (var collider in ColidMem) collider.Enabled = true;
        foreach (var body in rbTelep)
        {
            if (body.Owner.GetComponent<Pied>() is { } foot) foot.haut = false;
            body.Constraints = BodyConstraints.None;
        }
    }

    private static int TeamOfBody(int layer) => PhysicsLayers.TeamOfBodyLayer(layer);
}
