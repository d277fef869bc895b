using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Sword;

/// <summary>
/// The sword's template: a long blade hinged at its grip, a hilt in the team's colour, a gauge along the blade,
/// the trail and the dash.
/// </summary>
public static class SwordTemplate
{
    public const string Name = "Sword";
    public const string Picture = "SwordBlade";
    public const string HiltPicture = "SwordHilt";
    public const string GaugePicture = "SwordGauge";
    public const string TrailPicture = "SwordTrail";

    /// <summary>The blade's box and picture, the grip at its lower end.</summary>
    public static readonly Vector2 Size = new(0.4f, 1.9f);

    private static readonly Vector3 HiltPoint = new(0f, -0.55f, 0f);

    /// <summary>
    /// The gauge's frame: turned upside down, so the gauge, which grows down from its top, fills from the guard
    /// towards the tip, and shrunk so the full gauge covers the blade.
    /// </summary>
    private static readonly Vector3 GaugePoint = new(0f, -0.186f, 0f);
    private const float GaugeFrameScale = 0.546f, GaugeFrameTurn = 180f;

    /// <summary>The gauge picture's height: what makes it grow down from a fixed top.</summary>
    public const float GaugeSpan = 2f * SwordCont.GaugeDrop / SwordCont.GaugeHeight;

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = SwordTuning.Shipped;
        var (sword, body, hinge) = WeaponBuilder.Frame(Name, tuning.Mass, tuning.Box, tuning.Grip);
        ShotBuilder.AddPicture(sword, "Sprite", sprites.Get(Picture), Vector3.Zero, 1f).SortingLayer = SortingLayers.Foreground;
        var hilt = ShotBuilder.AddPicture(sword, "Hilt", sprites.Get(HiltPicture), HiltPoint, 1f, order: 1);
        hilt.SortingLayer = SortingLayers.Foreground;
        var frame = ShotBuilder.AddPoint(sword, "Gauge", GaugePoint);
        frame.Transform.LocalRotation = GaugeFrameTurn;
        frame.Transform.LocalScale = new Vector3(GaugeFrameScale, GaugeFrameScale, 1f);
        var gauge = ShotBuilder.AddPicture(frame, "Sprite", sprites.Get(GaugePicture), Vector3.Zero, 1f, order: 2);
        gauge.SortingLayer = SortingLayers.Foreground;
        SwordCont.SetGauge(gauge, 1f);
        var handler = WeaponBuilder.AddContactHandler(sword, tuning.ContactDamage, tuning.Push);

        // The controller comes before the dash, so in a dash step the dash's emptying gauge is what shows.
        var controller = sword.AddComponent(new SwordCont
        {
            hj = hinge,
            sp = gauge,
            spTeam = hilt,
            colTeam = WeaponColours.Team(),
            colTeamIndic = WeaponColours.TeamIndicator(),
            colWeap = handler,
            CanAttack = tuning.CanAttack,
            weapData = tuning.Data(),
        });
        var dash = sword.AddComponent(new SwordDash
        {
            arme = sword,
            rb = body,
            rbSword = body,
            sword = controller,
            sp = gauge,
            speedDash = tuning.SpeedDash,
            dashSound = WeaponSounds.Clip(SwordKit.DashSound),
            FlowPoint = new Vector3(0f, tuning.TrailHeight, 0f),
            ListPrefabEffect = new ParticleConteneur { PartEclat = new[] { Trail(sprites) } },
        });
        dash.Enabled = false;
        controller.DashAttack = dash;
        return sword;
    }

    /// <summary>The streak along the blade while it dashes, in the team's colour.</summary>
    private static SceneObject Trail(SpriteLibrary sprites)
    {
        var trail = new SceneObject("Sword trail") { Layer = TeamLayers.LaunchedWeapon(0) };
        var picture = ShotBuilder.AddPicture(trail, ShotBuilder.SpriteChild, sprites.Get(TrailPicture), Vector3.Zero, 1f, order: -1);
        var colour = picture.Owner.AddComponent(new SpriteColTeam { colTeam = WeaponColours.Team(), sp = picture });
        trail.AddComponent(new Effect { GameObjlayer = new[] { trail }, colTeam = new COLOR_WEAPON[] { colour } });
        return trail;
    }
}
