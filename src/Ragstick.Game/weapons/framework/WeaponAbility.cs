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

    /// <summary>True only on the first activation, which takes the shared effects source; the caller builds its pool then.</summary>
    protected bool FirstActivation()
    {
        if (FirstTime) return false;
        FirstTime = true;
        source = soundEffectManag.soundSfx;
        return true;
    }

    /// <summary>Copies made at the equip by <see cref="ParkCopies"/>, each with its template slot, and their switched-off holder.</summary>
    private readonly List<(int Slot, SceneObject Copy)> parked = new();
    private SceneObject? parkedHolder;

    /// <summary>
    /// At the equip: the copies the ability's first activation will make are made now (see <see cref="ParkCopies"/>)
    /// with the type number its activations will pass, so no use of it in a match copies a template.
    /// </summary>
    public void PrepareAtEquip(int type) => ParkAtEquip(type);

    /// <summary>Parks the copies of <see cref="PrepareAtEquip"/>; by default none.</summary>
    protected virtual void ParkAtEquip(int type) { }

    /// <summary>
    /// Makes <paramref name="count"/> copies of template <paramref name="slot"/> of <see cref="ListPrefabEffect"/>
    /// for a later <see cref="BuildPool"/>, <see cref="CopyEffect"/> or <see cref="CopyOf"/> of that slot, and keeps
    /// them switched off, without a callback or a body in the simulation, until then. An empty slot parks nothing
    /// (the later build logs it). The object the copies will be put under, when given, gets room for them now.
    /// </summary>
    protected void ParkCopies(int slot, int count, SceneObject? under = null)
    {
        var templates = ListPrefabEffect?.PartEclat;
        if (templates == null || slot < 0 || slot >= templates.Length || templates[slot] is not { } template) return;
        ParkCopiesOf(template, slot, count, under);
    }

    /// <summary>
    /// As <see cref="ParkCopies"/> for a template kept outside <see cref="ListPrefabEffect"/>, parked under
    /// <paramref name="key"/> (a number none of its slots uses) for a later <see cref="CopyOf"/> of that key.
    /// </summary>
    protected void ParkCopiesOf(SceneObject template, int key, int count, SceneObject? under = null)
    {
        under?.MakeRoomForChildren(count);
        if (parkedHolder == null)
        {
            parkedHolder = World.CreateObject(Owner.Name + " parked effects");
            parkedHolder.SetActive(false);
        }
        for (var i = 0; i < count; i++) parked.Add((key, World.Instantiate(template, parkedHolder)));
    }

    /// <summary>The first copy of template <paramref name="slot"/> still parked, for a copy that parks copies of its own; null when none is.</summary>
    protected SceneObject? ParkedCopy(int slot)
    {
        foreach (var (parkedSlot, copy) in parked)
            if (parkedSlot == slot) return copy;
        return null;
    }

    /// <summary>Pools made at the equip by <see cref="ParkPool"/>, each with its template slot and the call that puts its parked copies out.</summary>
    private readonly List<(int Slot, EffectPool Pool, Func<SceneObject?, SceneObject, SceneObject> PutOut)> parkedPools = new();

    /// <summary>
    /// Parks the copies a pool of <paramref name="policy"/> from <paramref name="slot"/> will hold, and the pool itself,
    /// so the <see cref="BuildPool"/> of that slot, count and policy makes nothing.
    /// </summary>
    protected void ParkPool(int slot, int count, PoolPolicy policy)
    {
        var pool = EffectPool.Reserve(count, policy);
        ParkCopies(slot, pool.Count);
        parkedPools.Add((slot, pool, (parent, template) => CopyOf(slot, template, parent)));
    }

    /// <summary>
    /// A copy of template <paramref name="slot"/> (<paramref name="template"/>) under <paramref name="parent"/>, or
    /// free in the scene: a parked one put out as a new copy would be, the same calls in the same order, else a new copy.
    /// </summary>
    protected internal SceneObject CopyOf(int slot, SceneObject template, SceneObject? parent)
    {
        for (var i = 0; i < parked.Count; i++)
        {
            if (parked[i].Slot != slot) continue;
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

    /// <summary>
    /// Builds a pool from template <paramref name="slot"/> of <see cref="ListPrefabEffect"/>, owned by the
    /// weapon body, the fighter and the team of this activation. Null (logged) when the slot is empty.
    /// </summary>
    protected EffectPool? BuildPool(int slot, int count, PoolPolicy policy, bool asChildrenOfWeapon, bool deactivate = true)
    {
        var templates = ListPrefabEffect?.PartEclat;
        if (templates == null || slot < 0 || slot >= templates.Length || templates[slot] == null)
        {
            World.Log.Error($"{Owner.Name} has no effect template {slot}; it fires nothing.");
            return null;
        }
        var template = templates[slot];
        var parent = asChildrenOfWeapon ? arme : null;
        for (var i = 0; i < parkedPools.Count; i++)
        {
            var (parkedSlot, pool, putOut) = parkedPools[i];
            if (parkedSlot != slot || pool.Policy != policy || pool.Count != EffectPool.CountFor(policy, count)) continue;
            parkedPools.RemoveAt(i);
            pool.Fill(World, template, parent, rb, playDir, TeamAbi, deactivate, putOut);
            return pool;
        }
        return NewPool(slot, template, count, policy, parent, deactivate);
    }

    // Kept apart from BuildPool: the call made here for parked copies captures the slot, and would be made by every build.
    private EffectPool NewPool(int slot, SceneObject template, int count, PoolPolicy policy, SceneObject? parent, bool deactivate) =>
        EffectPool.Create(World, template, count, policy, parent, rb, playDir, TeamAbi, deactivate,
            parked.Count > 0 ? (p, _) => CopyOf(slot, template, p) : null);

    /// <summary>
    /// One copy of template <paramref name="slot"/> of <see cref="ListPrefabEffect"/> (under <paramref name="parent"/>,
    /// or free in the scene), tied to the weapon body, the fighter and the team of this activation and switched off
    /// to wait. Null (logged) when the slot is empty.
    /// </summary>
    protected SceneObject? CopyEffect(int slot, SceneObject? parent)
    {
        var templates = ListPrefabEffect?.PartEclat;
        if (templates == null || slot < 0 || slot >= templates.Length || templates[slot] == null)
        {
            World.Log.Error($"{Owner.Name} has no effect template {slot}; what it shows is left out.");
            return null;
        }
        var copy = CopyOf(slot, templates[slot], parent);
        if (rb != null && playDir != null) copy.GetComponent<EFFECT_CLASS>()?.Init(rb, playDir, TeamAbi);
        copy.SetActive(false);
        return copy;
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
