using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Weapons.Framework;

/// <summary>
/// An ability with the state most abilities share and the pieces of their usual life: take the flick,
/// build the pool on the first activation, play the sound, place and launch shots, recoil, and run out.
/// The component stays disabled until activated and disables itself when its time is up.
/// </summary>
public abstract class WeaponAbility : ABILITY_CLASS
{
    /// <summary>The weapon; pooled effects that follow it are created as its children.</summary>
    public SceneObject? arme;

    /// <summary>The weapon's body: owner of every effect, moved by recoil.</summary>
    public Body? rb;

    /// <summary>The aim: the fighter's flick direction, copied at activation.</summary>
    public Vector2 PowerHit;

    public PlayerDirection? playDir;

    /// <summary>Physics steps left.</summary>
    public int time;

    /// <summary>Where shots appear.</summary>
    public SceneObject? SpawnPoint;

    /// <summary>The shared effects source.</summary>
    public AudioSource? source;

    public ParticleConteneur? ListPrefabEffect;

    /// <summary>Set once the pool has been built.</summary>
    public bool FirstTime;

    /// <summary>The type number received at activation.</summary>
    public int numAb;

    /// <summary>The team received at activation.</summary>
    public int TeamAbi;

    /// <summary>Launch impulse per unit of aim.</summary>
    public float SpeedBullet;

    public float recoilForce;
    public bool Recoil;

    /// <summary>Degrees added to the aim angle.</summary>
    public float defaultRot = 90f;

    /// <summary>Local offset applied to a shot after placing it.</summary>
    public Vector2 defaultpos;

    /// <summary>Shoot along the weapon's own axes (with <see cref="xRatioRel"/>, <see cref="yRatioRel"/>) instead of against the aim.</summary>
    public bool DirArme;

    public float xRatioRel;
    public float yRatioRel;

    /// <summary>
    /// The start of every activation: the fighter, the duration, the aim from the fighter's flick direction,
    /// the type number and the team; the component switches on.
    /// </summary>
    protected void BeginActivation(int duration, PlayerDirection player, int type, int team)
    {
        playDir = player;
        time = duration;
        PowerHit = player.dirPower;
        Enabled = true;
        numAb = type;
        TeamAbi = team;
    }

    /// <summary>
    /// True only on the first activation, which takes the shared effects source and puts out the ability's copies
    /// (<see cref="MakeCopies"/>); the caller finishes its first-use set-up then.
    /// </summary>
    protected bool FirstActivation()
    {
        if (FirstTime) return false;
        source = soundEffectManag.soundSfx;
        return FirstUse();
    }

    /// <summary>
    /// True only the first time: the ability's copies are put out (<see cref="MakeCopies"/>). For an ability whose
    /// copies come out later in its use than the activation (on a touch, some steps in); others use <see cref="FirstActivation"/>.
    /// </summary>
    protected bool FirstUse()
    {
        if (FirstTime) return false;
        FirstTime = true;
        MakeCopies(numAb);
        return true;
    }

    /// <summary>
    /// What the ability copies from its templates and keeps for the match, said once for the two times it runs: the
    /// equip runs it to make the copies ahead, parked (<see cref="PrepareAtEquip"/>), and the first activation runs it
    /// to put them out (<see cref="FirstActivation"/>), so the first use of the ability in a match copies nothing.
    /// Its copies come from <see cref="BuildPool(int, int, PoolPolicy, bool, bool)"/>, <see cref="CopyEffect"/> and
    /// <see cref="CopyTemplate(int, SceneObject?, string)"/>, which hand back null while it parks; the work done on a
    /// copy (tying, placing, collecting its bodies) follows its call, guarded by the copy being there. The room it
    /// gives lists ahead of their use is made at both runs (the second finds it made). By default nothing.
    /// </summary>
    protected virtual void MakeCopies(int type) { }

    /// <summary>True while <see cref="MakeCopies"/> runs at the equip: the copy calls park what they would make.</summary>
    protected bool Parking { get; private set; }

    /// <summary>Set once the equip has made the copies ahead (an ability a controller lists twice is readied once).</summary>
    private bool readied;

    /// <summary>
    /// At the equip: the copies the ability's first activation will make are made now (see <see cref="MakeCopies"/>)
    /// with the type number its activations will pass, so no use of it in a match copies a template. Only the first
    /// call before the first use does anything.
    /// </summary>
    public void PrepareAtEquip(int type)
    {
        if (readied || FirstTime) return;
        readied = true;
        Parking = true;
        try { MakeCopies(type); }
        finally { Parking = false; }
    }

    /// <summary>Template <paramref name="slot"/> of <see cref="ListPrefabEffect"/>; null when there is none.</summary>
    protected SceneObject? TemplateAt(int slot) => TemplateIn(ListPrefabEffect, slot);

    /// <summary>Template <paramref name="slot"/> of <paramref name="list"/>; null when there is none.</summary>
    protected static SceneObject? TemplateIn(ParticleConteneur? list, int slot) =>
        list?.PartEclat is { } templates && slot >= 0 && slot < templates.Length ? templates[slot] : null;

    /// <summary>
    /// A copy of template <paramref name="slot"/> of <see cref="ListPrefabEffect"/> under <paramref name="parent"/> (free
    /// in the scene when null), as the template stands: tying and placing it are the caller's. Null while parking, and
    /// (logged, with <paramref name="consequence"/>: what the ability goes without) when the slot is empty.
    /// </summary>
    protected SceneObject? CopyTemplate(int slot, SceneObject? parent, string consequence)
    {
        if (TemplateAt(slot) is { } template) return CopyTemplate(template, parent);
        if (!Parking) World.Log.Error($"{Owner.Name} has no effect template {slot}; {consequence}.");
        return null;
    }

    /// <summary>A copy of <paramref name="template"/>, as <see cref="CopyTemplate(int, SceneObject?, string)"/> makes; null while parking.</summary>
    private SceneObject? CopyTemplate(SceneObject template, SceneObject? parent)
    {
        if (!Parking) return CopyOf(template, parent);
        Park(template, 1, parent);
        return null;
    }

    /// <summary>
    /// A copy of template <paramref name="slot"/> under <paramref name="body"/>'s object at <paramref name="localPosition"/>,
    /// tied to that body, the fighter and the team of this activation. Null while parking, when there is no body, and
    /// (logged, with <paramref name="consequence"/>) when the slot is empty.
    /// </summary>
    protected SceneObject? CopyOnto(Body? body, int slot, Vector3 localPosition, string consequence) =>
        body == null ? null : CopyTied(slot, body.Owner, body, consequence, localPosition);

    /// <summary>
    /// A copy of template <paramref name="slot"/> under <paramref name="parent"/> (free in the scene when null; with a
    /// parent, at <paramref name="localPosition"/> when given), tied to <paramref name="owner"/> (see <see cref="Tie"/>).
    /// Null while parking, and (logged, with <paramref name="consequence"/>) when the slot is empty.
    /// </summary>
    protected SceneObject? CopyTied(int slot, SceneObject? parent, Body? owner, string consequence, Vector3? localPosition = null)
    {
        if (CopyTemplate(slot, parent, consequence) is not { } copy) return null;
        if (parent != null && localPosition is { } at) copy.Transform.LocalPosition = at;
        Tie(copy, owner);
        return copy;
    }

    /// <summary>The first copy of template <paramref name="slot"/> still parked, for a copy that parks copies of its own; null when none is.</summary>
    protected SceneObject? ParkedCopy(int slot)
    {
        if (TemplateAt(slot) is not { } template) return null;
        foreach (var (parkedTemplate, copy) in parked)
            if (parkedTemplate == template) return copy;
        return null;
    }

    /// <summary>Parked copies, each with its template, and their switched-off holder.</summary>
    private readonly List<(SceneObject Template, SceneObject Copy)> parked = new();
    private SceneObject? parkedHolder;

    /// <summary>Parked pools, each with its template, until the build that takes them.</summary>
    private readonly List<(SceneObject Template, EffectPool Pool)> parkedPools = new();

    /// <summary>How a pool's copies are made: a parked one first (see <see cref="CopyOf"/>); made once per ability, not at every build.</summary>
    private Func<SceneObject?, SceneObject, SceneObject>? putOut;

    /// <summary>
    /// Makes <paramref name="count"/> copies of <paramref name="template"/> for later puts-out of that template, kept
    /// switched off, without a callback or a body in the simulation, until then. The object the copies will be put
    /// under, when given, gets room for them now.
    /// </summary>
    private void Park(SceneObject template, int count, SceneObject? under)
    {
        under?.MakeRoomForChildren(count);
        if (parkedHolder == null)
        {
            parkedHolder = World.CreateObject(Owner.Name + " parked effects");
            parkedHolder.SetActive(false);
        }
        for (var i = 0; i < count; i++) parked.Add((template, World.Instantiate(template, parkedHolder)));
    }

    /// <summary>
    /// A copy of <paramref name="template"/> under <paramref name="parent"/>, or free in the scene: a parked one put
    /// out as a new copy would be, the same calls in the same order, else a new copy.
    /// </summary>
    private SceneObject CopyOf(SceneObject template, SceneObject? parent)
    {
        for (var i = 0; i < parked.Count; i++)
        {
            if (parked[i].Template != template) continue;
            var copy = parked[i].Copy;
            parked.RemoveAt(i);
            if (parked.Count == 0)
            {
                parkedHolder?.Destroy();
                parkedHolder = null;
            }
            copy.SetParent(parent, keepWorldPose: false);
            return copy;
        }
        return World.Instantiate(template, parent);
    }

    private SceneObject PutOut(SceneObject? parent, SceneObject template) => CopyOf(template, parent);

    /// <summary>
    /// A pool from template <paramref name="slot"/> of <see cref="ListPrefabEffect"/> (under the weapon or free in the
    /// scene), owned by the weapon body, the fighter and the team of this activation. Null while parking, and (logged)
    /// when the slot is empty.
    /// </summary>
    protected EffectPool? BuildPool(int slot, int count, PoolPolicy policy, bool asChildrenOfWeapon, bool deactivate = true)
    {
        if (TemplateAt(slot) is { } template) return BuildPool(template, count, policy, asChildrenOfWeapon ? arme : null, rb, deactivate);
        if (!Parking) World.Log.Error($"{Owner.Name} has no effect template {slot}; it fires nothing.");
        return null;
    }

    /// <summary>A pool as <see cref="BuildPool(int, int, PoolPolicy, bool, bool)"/> builds, one copy for each of <paramref name="bodies"/>, whose bodies fill them.</summary>
    protected EffectPool? BuildPoolInto(Body?[] bodies, int slot, PoolPolicy policy, bool asChildrenOfWeapon, bool deactivate = true)
    {
        var pool = BuildPool(slot, bodies.Length, policy, asChildrenOfWeapon, deactivate);
        pool?.BodiesInto(bodies);
        return pool;
    }

    /// <summary>
    /// A pool of <paramref name="policy"/> from <paramref name="template"/> under <paramref name="parent"/> (free in the
    /// scene when null), owned by <paramref name="owner"/>, the fighter and the team of this activation; null while parking.
    /// </summary>
    protected EffectPool? BuildPool(SceneObject template, int count, PoolPolicy policy, SceneObject? parent, Body? owner, bool deactivate = true)
    {
        putOut ??= PutOut;
        if (Parking)
        {
            var reserved = EffectPool.Reserve(count, policy);
            Park(template, reserved.Count, parent);
            parkedPools.Add((template, reserved));
            return null;
        }
        for (var i = 0; i < parkedPools.Count; i++)
        {
            var (parkedTemplate, pool) = parkedPools[i];
            if (parkedTemplate != template || pool.Policy != policy || pool.Count != EffectPool.CountFor(policy, count)) continue;
            parkedPools.RemoveAt(i);
            pool.Fill(World, template, parent, owner, playDir, TeamAbi, deactivate, putOut);
            return pool;
        }
        return EffectPool.Create(World, template, count, policy, parent, owner, playDir, TeamAbi, deactivate, putOut);
    }

    /// <summary>
    /// One copy of template <paramref name="slot"/> of <see cref="ListPrefabEffect"/> (under <paramref name="parent"/>,
    /// or free in the scene), tied to the weapon body, the fighter and the team of this activation and switched off
    /// to wait. Null while parking, and (logged) when the slot is empty.
    /// </summary>
    protected SceneObject? CopyEffect(int slot, SceneObject? parent)
    {
        if (CopyTemplate(slot, parent, "what it shows is left out") is not { } copy) return null;
        Tie(copy);
        copy.SetActive(false);
        return copy;
    }

    /// <summary>Ties a copy's effect to <paramref name="owner"/> (the weapon body when null), the fighter and the team of this activation.</summary>
    protected void Tie(SceneObject copy, Body? owner = null)
    {
        owner ??= rb;
        if (owner != null && playDir != null) copy.GetComponent<EFFECT_CLASS>()?.Init(owner, playDir, TeamAbi);
    }

    /// <summary>Plays a clip once on the shared effects source (silently when either is missing).</summary>
    protected void PlayOnce(AudioClip? clip, float volume = 1f) => EffectSounds.Play(source, clip, volume);

    /// <summary>
    /// Places a shot at <see cref="SpawnPoint"/> turned to the aim (or, with <see cref="DirArme"/>, to the
    /// spawn point's own rotation turned by <see cref="defaultRot"/>), shifts it by <see cref="defaultpos"/>
    /// in its own axes and switches it on.
    /// </summary>
    protected void PlaceShot(SceneObject shot)
    {
        var spawn = (SpawnPoint ?? Owner).Transform;
        var rotation = DirArme ? spawn.Rotation + defaultRot : WeaponCycle.AimDegrees(PowerHit, defaultRot);
        shot.Transform.SetPose(spawn.Position, rotation);
        if (defaultpos != Vector2.Zero) shot.Transform.Translate(new Vector3(defaultpos, 0f));
        shot.SetActive(true);
    }

    /// <summary>A placed shot's launch impulse: against the aim, or along the shot's own axes with <see cref="DirArme"/>.</summary>
    protected Vector2 LaunchImpulse(SceneObject shot) => DirArme
        ? shot.Transform.TransformDirection(new Vector2(SpeedBullet * xRatioRel, SpeedBullet * yRatioRel))
        : -PowerHit * SpeedBullet;

    /// <summary>Shows a one-off effect (a flash) at <see cref="SpawnPoint"/>, turned as the spawn point is.</summary>
    protected void ShowAtSpawn(SceneObject effect)
    {
        var spawn = (SpawnPoint ?? Owner).Transform;
        effect.Transform.SetPose(spawn.Position, spawn.Rotation);
        effect.SetActive(true);
    }

    /// <summary>Launches a shot: against the aim, or along its own axes with <see cref="DirArme"/>.</summary>
    protected void Launch(Body? shot)
    {
        if (shot == null) return;
        if (DirArme) shot.AddRelativeForce(new Vector2(SpeedBullet * xRatioRel, SpeedBullet * yRatioRel), ForceMode.Impulse);
        else shot.AddForce(-PowerHit * SpeedBullet, ForceMode.Impulse);
    }

    /// <summary>Recoil, when the ability has it: the weapon body is moved along the aim.</summary>
    protected void ApplyRecoil()
    {
        if (!Recoil || rb == null) return;
        rb.MovePosition(rb.Position + PowerHit * recoilForce * WeaponCycle.Step);
    }

    /// <summary>One physics step of the ability's time; when it is up the ability switches off. True in that step.</summary>
    protected bool CountDownLife()
    {
        time--;
        if (time > 0) return false;
        Enabled = false;
        return true;
    }
}
