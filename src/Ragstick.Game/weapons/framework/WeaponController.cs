using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;

namespace Ragstick.Game.Weapons.Framework;

/// <summary>
/// A weapon controller with the state every controller's cycle shares and the cycle's steps as separate
/// pieces. Weapons run the pieces in their own order each physics step, for example:
/// <code>
/// protected override void OnStep()
/// {
///     if (CountDown()) PaintReady(sp);                   // counters, ready colour
///     ApplyHandlingForce(Rb, maniement);                 // handling force
///     Flick(0);                                          // arm and fire
/// }
/// </code>
/// Other code may overwrite <see cref="TimeAbilityActive"/> at any time; the cycle counts on from the new value.
/// </summary>
public abstract class WeaponController : WEAPON_CLASS
{
    /// <summary>Type number received at equip and passed to every ability (the equip code passes 0).</summary>
    public int TypeWeapon;

    /// <summary>The fighter's team, 0 to 3.</summary>
    public int numTeam;

    /// <summary>The body part the weapon hangs on.</summary>
    public Body? rbAttached;

    /// <summary>The fighter's stick direction, copied every physics step.</summary>
    public Vector2 direction;

    public PlayerDirection? playDir;
    public WeaponData? weapData;

    /// <summary>The flick is armed: the stick went out far enough while the weapon was ready.</summary>
    public bool AbilityEnabled;

    /// <summary>Cooldown left in physics steps; keeps counting below 0 while idle.</summary>
    public int TimeAbilityActive;

    /// <summary>The cooldown last started.</summary>
    public int TimeAbilityActiveMax;

    /// <summary>The ability the next flick fires.</summary>
    public int AbilityActive;

    /// <summary>Start delay left in physics steps.</summary>
    public int StartGame;

    public int PartEquipped;

    /// <summary>Constant fire: the period, in physics steps (set in the template).</summary>
    public int TimeRepeatShoot;

    /// <summary>Constant fire: physics steps since the last shot.</summary>
    public int TimeShoot;

    /// <summary>Set when the equip found the slot taken: the weapon is already switched off and on its way out.</summary>
    public bool Refused { get; private set; }

    // ---- equip --------------------------------------------------------------------------

    /// <summary>
    /// The start of a one-slot equip: the weapon is switched off, records its body part and claims the part's
    /// slot (see <see cref="ClaimSlot"/>). Returns whether the equip may go on.
    /// </summary>
    protected bool BeginEquip(PlayerDirection player, int part)
    {
        Owner.SetActive(false);
        PartEquipped = part;
        return ClaimSlot(player, part);
    }

    /// <summary>
    /// The rest of an equip on a hinge: the hinge takes the body part, the owner is recorded, the contact
    /// handler aimed, and the weapon put on its team's held layer, onto the part and switched on.
    /// </summary>
    protected void HangOn(Body attachTo, HingeJoint? hinge, CollisionWeapon? handler, int type, PlayerDirection player, int team)
    {
        if (hinge != null) hinge.ConnectedBody = attachTo;
        BindOwner(attachTo, type, player, team);
        ArmContactHandler(handler, team, player);
        PutOnHeldLayer();
        PlaceOnAndActivate(attachTo);
    }

    /// <summary>
    /// Claims the slot named by <paramref name="part"/> (0 first hand, 1 second hand, 2 first foot, 3 second
    /// foot); when it is taken or names no slot the weapon is refused. Returns whether the equip may go on.
    /// </summary>
    protected bool ClaimSlot(PlayerDirection player, int part) =>
        BodySlots.TryClaim(player, part) || Refuse($"part {part} is taken or names no slot");

    /// <summary>Claims both hands (see <see cref="BodySlots.TryClaimBothHands"/>); refuses the weapon when either is taken.</summary>
    protected bool ClaimBothHands(PlayerDirection player, bool setSecondHand) =>
        BodySlots.TryClaimBothHands(player, setSecondHand) || Refuse("a hand is already taken");

    /// <summary>Puts each piece of a pair on its own limb (a hand or a foot) in the limb's pose and hinges it there.</summary>
    protected static void PlacePairOnLimbs(Body?[] pieces, HingeJoint?[] hinges, Body[] limbs)
    {
        for (var i = 0; i < pieces.Length; i++)
        {
            if (i >= limbs.Length || pieces[i] is not { } piece) continue;
            var limb = limbs[i];
            piece.Owner.Transform.SetPose(limb.Owner.Transform.Position, limb.Owner.Transform.Rotation);
            if (i < hinges.Length && hinges[i] is { } hinge) hinge.ConnectedBody = limb;
        }
    }

    /// <summary>Checks that the first foot is free without claiming it (weapons worn on both feet); refuses the weapon otherwise.</summary>
    protected bool RequireFirstFootFree(PlayerDirection player) =>
        !player.pied1eq || Refuse("the first foot is already taken");

    /// <summary>
    /// Takes the refused weapon out of play at once: it is switched off now, so no step moves it or lets it
    /// touch anything, and destroyed at the end of the frame. The equip must stop here.
    /// </summary>
    protected bool Refuse(string why)
    {
        Refused = true;
        World.Log.Info($"{Owner.Name} is not equipped: {why}; the fighter keeps the weapon it has.");
        Owner.SetActive(false);
        Owner.Destroy();
        return false;
    }

    /// <summary>Records the owner: team, the body part held and the fighter.</summary>
    protected void BindOwner(Body attachTo, int type, PlayerDirection player, int team)
    {
        numTeam = team;
        rbAttached = attachTo;
        playDir = player;
        TypeWeapon = type;
    }

    /// <summary>
    /// Readies each of <paramref name="abilities"/> at the equip with the type number a flick passes it: each makes
    /// the copies it declares ahead (see <see cref="WeaponAbility.MakeCopies"/>). Call it once the owner is bound.
    /// </summary>
    protected void PrepareAbilities(params ReadOnlySpan<ABILITY_CLASS?> abilities)
    {
        foreach (var ability in abilities)
            if (ability is WeaponAbility own) own.PrepareAtEquip(TypeWeapon);
    }

    /// <summary>Points a contact handler at the owner. Its team comes first: the hit-effect mask is built from it.</summary>
    protected static void ArmContactHandler(CollisionWeapon? handler, int team, PlayerDirection player)
    {
        if (handler == null) return;
        handler.TakeTeam(team);
        handler.ChangeExplosMask(player);
        handler.PlayerBout2 = player;
    }

    /// <summary>Puts the weapon object on its team's held-weapon layer; a team outside 0 to 3 keeps the template's layer.</summary>
    protected void PutOnHeldLayer(SceneObject? target = null)
    {
        var layer = TeamLayers.HeldWeapon(numTeam);
        if (layer >= 0) (target ?? Owner).Layer = layer;
    }

    /// <summary>Moves the weapon object onto the body part and switches it on.</summary>
    protected void PlaceOnAndActivate(Body attachTo)
    {
        Owner.Transform.Position = attachTo.Owner.Transform.Position;
        Owner.SetActive(true);
    }

    // ---- the cycle ----------------------------------------------------------------------

    /// <summary>The start: nothing arms or fires for <see cref="WeaponCycle.StartDelay"/> physics steps.</summary>
    protected void StartCycle() => StartGame = WeaponCycle.StartDelay;

    /// <summary>
    /// The counters, first thing in a physics step: start delay and cooldown drop by one (both keep going
    /// below 0), and the constant-fire clock grows when <paramref name="constantFire"/>. True in the single
    /// step in which the cooldown reaches exactly 0: the step of the ready colour, sound or new choice.
    /// </summary>
    protected bool CountDown(bool constantFire = false)
    {
        StartGame--;
        TimeAbilityActive--;
        if (constantFire) TimeShoot++;
        return TimeAbilityActive == 0;
    }

    /// <summary>Copies the fighter's stick direction.</summary>
    protected void TakeDirection() => direction = playDir?.direction ?? Vector2.Zero;

    /// <summary>The handling force: the stick drags the weapon body around its joint.</summary>
    protected void ApplyHandlingForce(Body? body, float maniement)
    {
        TakeDirection();
        body?.AddForce(direction * maniement * WeaponCycle.Step);
    }

    /// <summary>Whether the weapon is ready: cooldown over and start delay over.</summary>
    protected bool GateOpen => TimeAbilityActive <= 0 && StartGame <= 0;

    /// <summary>
    /// The flick, on the last direction taken: a stick pushed to at least <see cref="WeaponCycle.ArmThreshold"/>
    /// (squared length) while the weapon is ready arms it; when it is back at exactly the centre and no longer
    /// touched, <paramref name="ability"/> fires. While the weapon is not ready nothing arms or fires, and an
    /// armed flick stays armed. True when it fired.
    /// </summary>
    protected bool Flick(int ability)
    {
        if (!GateOpen) return false;
        var d2 = WeaponCycle.SquaredLength(direction);
        if (d2 >= WeaponCycle.ArmThreshold) AbilityEnabled = true;
        if (d2 != 0f || !AbilityEnabled || (playDir?.JoystickTouch ?? true)) return false;
        activePower(ability, numTeam);
        AbilityEnabled = false;
        return true;
    }

    /// <summary>The first half of a fire: ability <paramref name="ability"/> becomes the active one and its own cooldown starts.</summary>
    protected void BeginFire(int ability)
    {
        AbilityActive = ability;
        TimeAbilityActive = TimeAbilityActiveMax = CooldownOf(ability);
    }

    /// <summary>The second half of a fire: runs the ability for its duration from the weapon data.</summary>
    protected void ActivateAbility(ABILITY_CLASS? ability, int index)
    {
        if (ability == null)
        {
            World.Log.Warning($"{Owner.Name} has no ability {index}; the flick does nothing.");
            return;
        }
        if (playDir != null) ability.activated(DurationOf(index), playDir, TypeWeapon, numTeam);
    }

    /// <summary>Runs ability <paramref name="index"/> of <paramref name="abilities"/> as <see cref="ActivateAbility(ABILITY_CLASS?, int)"/> does (a missing one logged).</summary>
    protected void ActivateAbility(ABILITY_CLASS?[] abilities, int index) => ActivateAbility(AbilityAt(abilities, index), index);

    /// <summary>Ability <paramref name="index"/> of <paramref name="abilities"/>; null outside the list.</summary>
    protected static ABILITY_CLASS? AbilityAt(ABILITY_CLASS?[] abilities, int index) =>
        index >= 0 && index < abilities.Length ? abilities[index] : null;

    /// <summary>Draws the ability the next flick fires, uniformly among <paramref name="count"/>, and logs the choice.</summary>
    protected int ChooseRandomAbility(int count = 3)
    {
        AbilityActive = Random.Range(0, count);
        World.Log.Debug($"{Owner.Name} readies ability {AbilityActive}.");
        return AbilityActive;
    }

    /// <summary>Draws the ability the next flick fires (see <see cref="ChooseRandomAbility"/>) and paints <paramref name="indicator"/> in its ready colour from the weapon data.</summary>
    protected void DrawReadyAbility(int count, SpriteRenderer? indicator)
    {
        ChooseRandomAbility(count);
        PaintReady(indicator);
    }

    /// <summary>Draws the ability the next flick fires and paints <paramref name="indicator"/> in its colour of <paramref name="scheme"/>.</summary>
    protected void DrawReadyAbility(int count, SpriteRenderer? indicator, ColorSheme? scheme)
    {
        ChooseRandomAbility(count);
        PaintReady(indicator, scheme);
    }

    /// <summary>
    /// Constant fire, after the flick: while the stick is off-centre and the start delay is over, one shot
    /// every <see cref="TimeRepeatShoot"/> steps. At rest nothing fires and the clock keeps growing, so the
    /// first shot leaves in the first step the stick moves. True when it fired.
    /// </summary>
    protected bool ConstantFire(ABILITY_CLASS? shot)
    {
        if (!WeaponCycle.ConstantFireDue(TimeShoot, TimeRepeatShoot, direction, StartGame)) return false;
        if (shot != null && playDir != null) shot.activated(WeaponCycle.ConstantShotDuration, playDir, TypeWeapon, numTeam);
        TimeShoot = 0;
        return true;
    }

    // ---- mirroring and colours ----------------------------------------------------------

    /// <summary>The side the weapon faces by the stick's x: 1, -1, or 0 inside the dead band (leave everything as it is).</summary>
    protected int MirrorSide(float deadBand = 0f) => WeaponCycle.MirrorSide(direction.X, deadBand);

    /// <summary>Sets a local x recorded at equip on the facing side: as recorded for 1, negated for -1.</summary>
    protected static void MirrorLocalX(Transform? transform, float recordedX, int side)
    {
        if (transform == null || side == 0) return;
        var p = transform.LocalPosition;
        transform.LocalPosition = new Vector3(side * recordedX, p.Y, p.Z);
    }

    /// <summary>Sets a joint anchor's x recorded at equip on the facing side.</summary>
    protected static void MirrorAnchor(Joint? joint, float recordedX, int side)
    {
        if (joint == null || side == 0) return;
        joint.Anchor = new Vector2(side * recordedX, joint.Anchor.Y);
    }

    /// <summary>
    /// Puts a sprite on the facing side: its local x as recorded at equip (negated for -1), and flipped
    /// (vertically, or horizontally for indicators) when the weapon faces left.
    /// </summary>
    protected static void MirrorSprite(SpriteRenderer? sprite, float recordedX, int side, bool flipVertically = true)
    {
        if (sprite == null || side == 0) return;
        MirrorLocalX(sprite.Owner.Transform, recordedX, side);
        if (flipVertically) sprite.FlipY = side < 0;
        else sprite.FlipX = side < 0;
    }

    /// <summary>The ready colour of the active ability from the weapon data.</summary>
    protected Color ReadyColourByAbility => ColourOf(AbilityActive);

    /// <summary>Paints <paramref name="indicator"/> (when there is one) in the ready colour of the active ability from the weapon data.</summary>
    protected void PaintReady(SpriteRenderer? indicator)
    {
        if (indicator != null) indicator.Color = ReadyColourByAbility;
    }

    /// <summary>Paints <paramref name="indicator"/> in the active ability's colour of <paramref name="scheme"/>, when there are both.</summary>
    protected void PaintReady(SpriteRenderer? indicator, ColorSheme? scheme)
    {
        if (indicator != null && scheme != null) indicator.Color = scheme.At(AbilityActive);
    }

    // ---- weapon data --------------------------------------------------------------------

    /// <summary>The cooldown of an ability; 0 (logged) when the weapon data has no entry for it.</summary>
    protected int CooldownOf(int ability) => Entry(weapData?.Cooldown, ability, 0, "cooldown");

    /// <summary>The duration of an ability; 0 (logged) when the weapon data has no entry for it.</summary>
    protected int DurationOf(int ability) => Entry(weapData?.ActiveDuration, ability, 0, "duration");

    /// <summary>The colour of an ability; white (logged) when the weapon data has no entry for it.</summary>
    protected Color ColourOf(int ability) => Entry(weapData?.col, ability, Color.White, "colour");

    private T Entry<T>(T[]? values, int index, T fallback, string what)
    {
        if (values != null && index >= 0 && index < values.Length) return values[index];
        World.Log.Error($"{Owner.Name}'s weapon data has no {what} for ability {index}; using {fallback}.");
        return fallback;
    }
}
