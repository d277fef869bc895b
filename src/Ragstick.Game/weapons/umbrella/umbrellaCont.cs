using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Umbrella;

/// <summary>
/// The umbrella's controller: hinged in one hand (or on a foot) and swung by the stick, with three abilities: the
/// water jet (0), the spinning mega shield (1) and the opened umbrella that glides (2). At the end of a cooldown
/// the next ability is drawn with a lean towards the jet, and the same shield ability never comes twice in a row.
/// The first live umbrella of the world scrolls the shared water material each frame.
/// </summary>
public sealed class umbrellaCont : WeaponController
{
    public const int Jet = 0;
    public const int MegaShield = 1;
    public const int Glide = 2;
    public const int AbilityCount = 3;

    /// <summary>Below this time scale the water stands still.</summary>
    public const float ScrollTimeScale = 0.5f;

    public ColorSheme? colSch;
    public HingeJoint? hj;
    public ABILITY_CLASS?[] Abilities = new ABILITY_CLASS?[AbilityCount];

    /// <summary>The closed canopy, tinted by the ready ability.</summary>
    public SpriteRenderer? sp;

    /// <summary>The shaft and handle, hidden with the canopy while the mega shield spins.</summary>
    public SpriteRenderer? spBar;

    public CollisionWeapon? colWeap;
    public Body? Rb;

    /// <summary>Element 0: the opened umbrella shown while gliding.</summary>
    public SceneObject?[] spDeploy = new SceneObject?[1];

    public float maniement;

    /// <summary>Texture units per second the shared water material scrolls by.</summary>
    public Vector2 scrollSpeed = new(0f, 1f);

    public Material? instanceMaterial;
    public Vector2 scrollOffset;

    /// <summary>The umbrella's own collider, off while the mega shield spins around it.</summary>
    public Collider? cc;

    protected override void OnCreate()
    {
        UmbrellaRoll.Of(World).Join(this);
        World.Log.Debug($"{Owner.Name} joins the live umbrellas.");
    }

    protected override void OnDisable()
    {
        World.Log.Debug($"{Owner.Name} leaves the live umbrellas.");
        UmbrellaRoll.Of(World).Leave(this);
    }

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        // Not switched off while it claims its slot: a switched-off umbrella leaves the live ones for good.
        this.PartEquipped = PartEquipped;
        if (!ClaimSlot(player, PartEquipped)) return;
        if (hj != null && hj.Owner != Owner) hj.Owner.SetParent(Owner.Parent);
        HangOn(attachTo, hj, colWeap, TypeWeapon, player, team);
        AbilityActive = Random.Range(0, Abilities.Length);
        if (AbilityActive is >= 0 and < AbilityCount) PaintReady(sp, colSch);
        PrepareAbilities(Abilities);
    }

    protected override void OnStart()
    {
        StartCycle();
        World.Log.Debug($"{Owner.Name} starts with ability {AbilityActive}.");
    }

    protected override void OnFrame()
    {
        if (!UmbrellaRoll.Of(World).IsFirst(this) || Time.TimeScale <= ScrollTimeScale) return;
        scrollOffset += scrollSpeed * Time.DeltaTime;
        if (scrollOffset.X < -1f) scrollOffset.X += 1f;
        if (instanceMaterial != null) instanceMaterial.MainTextureOffset = scrollOffset;
    }

    protected override void OnStep()
    {
        if (CountDown()) DrawNextAbility();
        TakeDirection();
        Flick(AbilityActive);
        ApplyHandlingForce(Rb, maniement);
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        if (sp != null) sp.Color = Color.White;
        ActivateAbility(Abilities, ability);
    }

    /// <summary>
    /// The draw at the end of a cooldown: two times in three (and always after the jet) a fair draw among every
    /// ability, otherwise the jet; a shield ability drawn again straight after itself falls back on the jet.
    /// </summary>
    private void DrawNextAbility()
    {
        var previous = AbilityActive;
        var drawn = Random.Range(0, 3) != 0 || previous == Jet ? Random.Range(0, Abilities.Length) : Jet;
        AbilityActive = drawn;
        if ((previous >= 1 && drawn == previous) || drawn is not (MegaShield or Glide)) AbilityActive = Jet;
        World.Log.Debug($"{Owner.Name} readies ability {AbilityActive}.");
        PaintReady(sp, colSch);
    }
}
