using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Bomb;

/// <summary>
/// The bomb's controller: a bomb held in one hand, thrown on the flick. When the cooldown ends a die of six
/// decides whether an ordinary bomb or the mega bomb comes back; no die is cast before the first throw, so a
/// match always opens with the ordinary bomb. The bomb in hand is hidden while one is away.
/// </summary>
public sealed class BombCont : WeaponController
{
    /// <summary>The die has this many faces, 0 to 5 ...</summary>
    public const int DieFaces = 6;

    /// <summary>... and this face brings the mega bomb.</summary>
    public const int MegaFace = 2;

    public const int Ordinary = 0;
    public const int Mega = 1;

    /// <summary>A stick x above this faces the pictures right; at or below it (0 included) they turn left.</summary>
    public const float FacingThreshold = 0.1f;

    public HingeJoint? hj;

    /// <summary>The abilities that throw the ordinary and the mega bomb.</summary>
    public ABILITY_CLASS? bomb;

    public ABILITY_CLASS? megaBomb;

    /// <summary>0 the ordinary bomb in hand, 1 the mega bomb in hand.</summary>
    public SpriteRenderer?[] sp = new SpriteRenderer?[2];

    public CollisionWeapon? colWeap;

    /// <summary>The last face of the die; <see cref="MegaFace"/> readies the mega bomb.</summary>
    public int MegaBombChance;

    public bool MegaReady => MegaBombChance == MegaFace;

    /// <summary>The mega bomb's own tint, as its picture came: it tells the mega bomb from the ordinary one in hand.</summary>
    private Color megaTint = Color.White;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        // Unlike most weapons the bomb is not switched off before it claims its slot.
        this.PartEquipped = PartEquipped;
        if (!ClaimSlot(player, PartEquipped)) return;
        HangOn(attachTo, hj, colWeap, TypeWeapon, player, team);
        PrepareAbilities([bomb, megaBomb]);
    }

    protected override void OnStart()
    {
        StartCycle();
        if (sp[Mega] is { } mega) megaTint = mega.Color;
        Show(sp[Ordinary], true);
        Show(sp[Mega], false);
    }

    protected override void OnStep()
    {
        var ready = CountDown();
        Flip();
        if (ready) Draw();
        TakeDirection();
        Flick(0);
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        Show(sp[Ordinary], false);
        Show(sp[Mega], false);
        ActivateAbility(MegaReady ? megaBomb : bomb, ability);
    }

    /// <summary>Turns the pictures by last step's stick: the two bombs are drawn mirrored to each other.</summary>
    private void Flip()
    {
        var right = direction.X > FacingThreshold;
        if (sp[Ordinary] is { } ordinary) ordinary.FlipY = !right;
        if (sp[Mega] is { } mega) mega.FlipY = right;
    }

    /// <summary>
    /// The cooldown is over: the die decides which bomb comes back. The ordinary bomb shows the ability's ready
    /// colour; the mega bomb keeps its own tint, which the ready colour would turn into an ordinary-looking one.
    /// </summary>
    private void Draw()
    {
        MegaBombChance = Random.Range(0, DieFaces);
        Show(sp[Ordinary], !MegaReady);
        Show(sp[Mega], MegaReady);
        if (!MegaReady) PaintReady(sp[Ordinary]);
        else if (sp[Mega] is { } mega) mega.Color = megaTint;
    }

    private static void Show(SpriteRenderer? sprite, bool shown)
    {
        if (sprite != null) sprite.Enabled = shown;
    }
}
