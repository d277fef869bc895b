using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Flashlight;

/// <summary>
/// The flashlight's controller: a torch in one hand with two abilities drawn at random when the cooldown ends
/// (the beam or the light), shown by the colour of both its pictures, with a sound as each becomes ready.
/// </summary>
public sealed class flashlightCont : WeaponController
{
    public const float ReadyVolume = 0.4f;
    public const int AbilityCount = 2;

    public static readonly Color UsedColour = new(0f, 0f, 0f, 1f);

    public HingeJoint? hj;

    /// <summary>Ability 0 the beam, 1 the light.</summary>
    public ABILITY_CLASS?[] DashAttack = new ABILITY_CLASS?[AbilityCount];

    public SpriteRenderer?[] sp = new SpriteRenderer?[2];
    public CollisionWeapon? colWeap;
    public float maniment;
    public Body? rbSablier;
    public AudioSource? source;
    public AudioClip? activeSound;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        // Unlike most weapons the flashlight is not switched off before it claims its slot.
        this.PartEquipped = PartEquipped;
        if (!ClaimSlot(player, PartEquipped)) return;
        HangOn(attachTo, hj, colWeap, TypeWeapon, player, team);
        ChooseRandomAbility(AbilityCount);
        Paint(ReadyColourByAbility);
        PrepareAbilities(DashAttack);
    }

    protected override void OnStart()
    {
        StartCycle();
        source = soundEffectManag.soundSfx;
    }

    protected override void OnStep()
    {
        if (CountDown())
        {
            ChooseRandomAbility(AbilityCount);
            Paint(ReadyColourByAbility);
            EffectSounds.Play(soundEffectManag.Live(source), activeSound, ReadyVolume);
        }
        ApplyHandlingForce(rbSablier, maniment);
        Flick(AbilityActive);
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        Paint(UsedColour);
        ActivateAbility(DashAttack, ability);
    }

    private void Paint(Color colour)
    {
        foreach (var s in sp)
            if (s != null) s.Color = colour;
    }
}
