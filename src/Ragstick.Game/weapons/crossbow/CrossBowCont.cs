using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Crossbow;

/// <summary>
/// The crossbow's controller: held rigidly in one hand while the other works the string. While the stick is
/// off the centre the charge grows, the string is drawn back in proportion and the sight fades in; a full
/// charge starts the repeat shot, which looses a bolt along the crossbow's own axis. A flick fires one of two
/// abilities drawn at random (the blast or a burst of fast bolts), and either puts the repeat shot into the fast
/// mode of <see cref="DrawnWeapon"/>.
/// </summary>
public sealed class CrossBowCont : DrawnWeapon
{
    public const int AbilityCount = 2;

    public CrossBowShot? RepeatShots;
    public ABILITY_CLASS?[] abilities = new ABILITY_CLASS?[AbilityCount];

    /// <summary>The string's two ends, the rest point of its middle and its fully drawn point.</summary>
    public SceneObject?[] AttachFil = new SceneObject?[4];

    /// <summary>The sight's holder, which follows the crossbow, and the sight itself.</summary>
    public SceneObject? viseurPoint;
    public SpriteRenderer? viseur;

    /// <summary>The charge length in physics steps (above 0).</summary>
    public int SHOT_TIME = 50;

    /// <summary>The charge, 0 to 1 and beyond while the repeat shot counts on.</summary>
    public float Charge => CoolDownShoot / (float)SHOT_TIME;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        if (!EquipOnBothHands(attachTo, TypeWeapon, player, team, PartEquipped)) return;
        // The bolts fly along the crossbow's y axis: it is laid along the holding arm, pointing back from the
        // hand, so a stick that swings the arm out shoots the other way, as every shooting weapon does.
        if (AvantBras2 != null)
        {
            var back = AvantBras2.Position - attachTo.Position;
            if (back != Vector2.Zero) Transform.Rotation = MathF.Atan2(back.Y, back.X) * WeaponCycle.DegreesPerRadian - 90f;
        }
        ShowCharge(Charge);
        DrawReadyAbility(AbilityCount, spIndic);
        PrepareAbilities(abilities);
    }

    protected override void OnStart() => StartCycle();

    protected override void OnStep()
    {
        if (viseurPoint != null) viseurPoint.Transform.Position = Transform.Position;
        var ready = CountDown();
        TakeDirection();
        if (RepeatShots is not { Enabled: true } && direction != Vector2.Zero) CoolDownShoot++;
        if (ready) DrawReadyAbility(AbilityCount, spIndic);
        if (direction != Vector2.Zero) ShowCharge(Charge);
        else if (viseur != null) viseur.Color = viseur.Color with { A = 0f };
        ApplyHandlingForce(Rb, maniement);
        Flick(AbilityActive);
        if (CoolDownShoot / reduce >= SHOT_TIME && direction != Vector2.Zero && StartGame <= 0 && RepeatShots != null && playDir != null)
            RepeatShots.activated(DurationOf(0), playDir, TypeWeapon, numTeam);
        HideStringWhenDown();
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        if (spIndic != null) spIndic.Color = UsedColour;
        World.Log.Debug($"Crossbow fires ability {ability}.");
        // The fast mode comes first: a burst of bolts takes its first step at once, already in it.
        StartFastMode();
        ActivateAbility(abilities, ability);
    }

    /// <summary>The string turns from black to cyan and the sight fades in as the charge grows.</summary>
    private void ShowCharge(float c)
    {
        if (ArcFil != null) ArcFil.StartColor = ArcFil.EndColor = new Color(0f, c, c, 1f);
        if (viseur != null) viseur.Color = new Color(0f, 1f, 1f, c * 0.5f);
    }

    protected override void OnLateFrame()
    {
        var first = AttachFil[0];
        var last = AttachFil[1];
        var rest = AttachFil[2];
        var drawn = AttachFil[3];
        if (first == null || last == null || rest == null || drawn == null) return;
        var middle = rest.Transform.Position + (drawn.Transform.Position - rest.Transform.Position) * Charge;
        StringAt(first.Transform.Position, middle, last.Transform.Position);
        if (viseurPoint != null)
            viseurPoint.Transform.Position = (RepeatShots is { Enabled: true } shots ? shots.Transform : Transform).Position;
    }
}
