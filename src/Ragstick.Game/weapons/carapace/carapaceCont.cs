using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Carapace;

/// <summary>
/// The carapace's controller: one hand holds a shell drawn at random, blue, green or red, each launched by its
/// own ability on the flick. The three share one cooldown and one duration; when the cooldown ends a new shell
/// is drawn (the same may come again). The shell in hand is hidden while it cools down and drawn upside down
/// unless the stick pointed right in the step before. There is no handling force: the shell just hangs.
/// </summary>
public sealed class carapaceCont : WeaponController
{
    public const int ShellCount = 3;

    /// <summary>A stick x above this shows the shell the right way up; at or below it the shell turns over.</summary>
    public const float FacingThreshold = 0.1f;

    public HingeJoint? hj;

    /// <summary>The three shells' launching abilities, by shell number.</summary>
    public ABILITY_CLASS?[] caraAbility = new ABILITY_CLASS?[ShellCount];

    /// <summary>The shell shown in hand, by shell number.</summary>
    public SpriteRenderer?[] sp = new SpriteRenderer?[ShellCount];

    /// <summary>The shell in hand, 0 to 2.</summary>
    public int abilityNum;

    public CollisionWeapon? colWeap;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        // Unlike most weapons the carapace is not switched off before it claims its slot.
        this.PartEquipped = PartEquipped;
        if (!ClaimSlot(player, PartEquipped)) return;
        HangOn(attachTo, hj, colWeap, TypeWeapon, player, team);
        PrepareAbilities(caraAbility);
        DrawShell();
    }

    protected override void OnStart() => StartCycle();

    protected override void OnStep()
    {
        var ready = CountDown();
        if (sp[abilityNum] is { } shown) shown.FlipY = direction.X <= FacingThreshold;
        if (ready) DrawShell();
        TakeDirection();
        Flick(abilityNum);
    }

    /// <summary>Launches the shell in hand; every shell takes the first cooldown and duration of the weapon data.</summary>
    public override void activePower(int ability, int team)
    {
        AbilityActive = ability;
        TimeAbilityActive = TimeAbilityActiveMax = CooldownOf(0);
        Show(abilityNum, false);
        ActivateAbility(AbilityAt(caraAbility, abilityNum), 0);
    }

    private void DrawShell()
    {
        abilityNum = Random.Range(0, ShellCount);
        World.Log.Debug($"{Owner.Name} readies shell {abilityNum}.");
        for (var i = 0; i < sp.Length; i++) Show(i, i == abilityNum);
    }

    private void Show(int shell, bool shown)
    {
        if (shell >= 0 && shell < sp.Length && sp[shell] is { } sprite) sprite.Enabled = shown;
    }
}
