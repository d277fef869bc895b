using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Shuriken;

/// <summary>
/// The shuriken's fire dash: the fighter turns invisible and out of reach of weapons, and the burning star is
/// driven along the fighter's aim every step, dragging the fighter with it; the aim may change during the dash.
/// The weapon's own pictures and bodies (those tagged as weapon) stay as they are. At the end everything comes back.
/// </summary>
public sealed class FireDash : WeaponAbility
{
    /// <summary>The star's handling force while the dash runs, and from its end on.</summary>
    public const float DashHandling = 2000f, AfterDashHandling = 400f;

    public ShurikenCont? shuriken;

    /// <summary>The sound of the dash.</summary>
    public AudioClip? fire;

    /// <summary>The fire on the star, copied at the equip, put out on the first dash and reused.</summary>
    public SceneObject? bullets;

    /// <summary>The fighter that carries the weapon.</summary>
    public SceneObject? PlayerParent;

    /// <summary>Every picture and every body of the fighter, collected on the first dash (into room made at the equip).</summary>
    public List<SpriteRenderer> sp = new();

    public List<Body> rbStick = new();

    /// <summary>The room made at the equip for the fighter's pictures and bodies.</summary>
    public const int PicturesRoom = 128, BodiesRoom = 64;

    /// <summary>The star's collider, off during the dash.</summary>
    public Collider? cc;

    /// <summary>Impulse on the star per physics step per unit of aim.</summary>
    public float speedDash;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        if (FirstActivation()) Collect();
        PlayOnce(fire);
        if (cc != null) cc.Enabled = false;
        if (bullets != null) ShowAtSpawn(bullets);
        if (shuriken != null) shuriken.maniment = DashHandling;
        SetFighterAlpha(0f);
        foreach (var body in rbStick)
            if (!IsWeapon(body.Owner)) body.Owner.Layer = PhysicsLayers.OutOfReach;
    }

    /// <summary>The fire under the weapon; the lists of the fighter's pictures and bodies get their room.</summary>
    protected override void MakeCopies(int type)
    {
        bullets = CopyEffect(type, arme);
        sp.Capacity = Math.Max(sp.Capacity, PicturesRoom);
        rbStick.Capacity = Math.Max(rbStick.Capacity, BodiesRoom);
    }

    /// <summary>The first dash, once the fire is out: the fighter's pictures and bodies are collected.</summary>
    private void Collect()
    {
        PlayerParent = Owner.Parent;
        sp.Clear();
        rbStick.Clear();
        PlayerParent?.GetComponentsInChildren(sp, includeInactive: true);
        PlayerParent?.GetComponentsInChildren(rbStick, includeInactive: true);
    }

    protected override void OnStep()
    {
        time--;
        if (rb != null && playDir != null) rb.AddForce(speedDash * playDir.dirPower, ForceMode.Impulse);
        if (time >= 1) return;
        Enabled = false;
        if (shuriken != null) shuriken.maniment = AfterDashHandling;
        SetFighterAlpha(1f);
        var layer = TeamLayers.Body(TeamAbi);
        if (layer >= 0)
            foreach (var body in rbStick)
                if (!IsWeapon(body.Owner)) body.Owner.Layer = layer;
        if (cc != null) cc.Enabled = true;
        bullets?.SetActive(false);
    }

    private void SetFighterAlpha(float alpha)
    {
        foreach (var sprite in sp)
        {
            if (IsWeapon(sprite.Owner)) continue;
            var c = sprite.Color;
            sprite.Color = new Color(c.R, c.G, c.B, alpha);
        }
    }

    private static bool IsWeapon(SceneObject part) => part.Tag == Tags.Weapon;
}
