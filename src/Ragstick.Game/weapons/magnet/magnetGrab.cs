using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Magnet;

/// <summary>
/// The magnet's grab: a grab object appears at the magnet and, while the ability runs, closes in on a point of
/// the magnet; with the stick let go, the hand, the arm and the magnet turn to the flick's way. The grab object's
/// own components decide what it does and how long it lasts.
/// </summary>
public sealed class magnetGrab : WeaponAbility
{
    public const float ChampVolume = 0.2f;

    /// <summary>Degrees added to the flick's angle when the arm turns.</summary>
    public const float ArmTurn = 90f;

    public magnetCont? magn;
    public Body? rbMagn;

    /// <summary>Played at every grab.</summary>
    public AudioClip? champ;

    public SceneObject? Grab;

    /// <summary>The fighter's object (recorded on the first grab).</summary>
    public SceneObject? PlayerParent;

    /// <summary>The arm and hand on the magnet's side.</summary>
    public Body? bras, main;

    /// <summary>The point on the magnet the grab object closes in on.</summary>
    public SceneObject? PosGrab;

    /// <summary>Each step the grab object covers the gap to <see cref="PosGrab"/> divided by this.</summary>
    public float ratio = 1f;

    public bool grab;

    /// <summary>The grab object: the template after the field's.</summary>
    protected override void MakeCopies(int type) => Grab = CopyTied(type + 1, null, rbMagn, "it grabs without a grab object");

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        if (FirstActivation())
        {
            var side = magn?.rbAttached != null && player.mainsR.Length > 0 && magn.rbAttached == player.mainsR[0] ? 0 : 1;
            bras = side < player.BrasR.Length ? player.BrasR[side] : null;
            main = side < player.mainsR.Length ? player.mainsR[side] : null;
            PlayerParent = player.Owner;
        }
        PlayOnce(champ, ChampVolume);
        if (Grab != null)
        {
            Grab.Transform.Position = MagnetPosition;
            Grab.SetActive(true);
        }
        grab = false;
    }

    protected override void OnStep()
    {
        time--;
        if (time <= 0) Enabled = false;
        if (Grab != null && PosGrab != null)
        {
            var gap = PosGrab.Transform.Position - Grab.Transform.Position;
            Grab.Transform.Position += gap / ratio;
        }
        if (playDir is { direction: { X: 0f, Y: 0f } })
        {
            var angle = WeaponCycle.AimDegrees(PowerHit, ArmTurn);
            main?.MoveRotation(angle);
            bras?.MoveRotation(angle);
            rbMagn?.MoveRotation(angle);
        }
    }

    private Vector3 MagnetPosition => rbMagn?.Transform.Position ?? Transform.Position;
}
