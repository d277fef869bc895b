using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Effects;

/// <summary>How a shot template looks, flies and hurts; without a <see cref="Tint"/> the shot takes its team's colour.</summary>
public sealed record ShotShape(
    string Name,
    string Sprite,
    float Radius,
    float Mass,
    float GravityScale,
    float Damage,
    int LifeSteps,
    float Push,
    float PictureScale,
    Color? Tint = null);

/// <summary>
/// Builds shot templates from team 0's side: a body on team 0's launched layer, a round collider, a contact
/// handler with the shot's damage, a picture tinted by team, and an effect that moves all of it to the
/// owner's team when the pool is made. A shot switches itself off after its life, so its pool refills.
/// </summary>
public static class ShotBuilder
{
    public const string SpriteChild = "Sprite";

    public static SceneObject Build(ShotShape shape, SpriteLibrary sprites)
    {
        var shot = new SceneObject(shape.Name) { Layer = TeamLayers.LaunchedWeapon(0) };
        shot.AddComponent(new Body { Mass = shape.Mass, GravityScale = shape.GravityScale, AngularDrag = 0f });
        shot.AddComponent(new CircleCollider { Radius = shape.Radius });
        var handler = shot.AddComponent(new CollisionWeapon
        {
            DAMAGE = shape.Damage,
            chocpowerTete = shape.Push,
            chocpowerMember = shape.Push,
            chocpowerSmallMember = shape.Push,
            chocpowerWeapon = shape.Push,
        });
        var picture = AddPicture(shot, SpriteChild, sprites.Get(shape.Sprite), Vector3.Zero, shape.PictureScale);
        var colours = Array.Empty<COLOR_WEAPON>();
        if (shape.Tint is { } fixedColour) picture.Color = fixedColour;
        else colours = new COLOR_WEAPON[] { picture.Owner.AddComponent(new SpriteColTeam { colTeam = WeaponColours.Team(), sp = picture }) };
        shot.AddComponent(new Effect
        {
            GameObjlayer = new[] { shot },
            colWeap = new[] { handler },
            colTeam = colours,
        });
        shot.AddComponent(new DestroyInTime { timeToDesactive = shape.LifeSteps });
        return shot;
    }

    /// <summary>A picture with no body that shows for <paramref name="lifeSteps"/> steps each time it is switched on (flashes, glows).</summary>
    public static SceneObject Flash(string name, Sprite sprite, Color colour, float scale, int lifeSteps)
    {
        var flash = new SceneObject(name) { Layer = TeamLayers.LaunchedWeapon(0) };
        AddPicture(flash, SpriteChild, sprite, Vector3.Zero, scale).Color = colour;
        flash.AddComponent(new Effect { GameObjlayer = new[] { flash } });
        flash.AddComponent(new DestroyInTime { timeToDesactive = lifeSteps });
        return flash;
    }

    /// <summary>A picture on its own child object, so it can be turned, flipped and scaled apart from the body.</summary>
    public static SpriteRenderer AddPicture(SceneObject parent, string name, Sprite sprite, Vector3 localPosition, float scale,
        float localRotation = 0f, int order = 0)
    {
        var child = new SceneObject(name) { Layer = parent.Layer };
        child.SetParent(parent, keepWorldPose: false);
        child.Transform.LocalPosition = localPosition;
        child.Transform.LocalRotation = localRotation;
        child.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var renderer = child.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayer = SortingLayers.Effects;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>An empty child marking a point of the weapon (a muzzle, a spawn point).</summary>
    public static SceneObject AddPoint(SceneObject parent, string name, Vector3 localPosition)
    {
        var point = new SceneObject(name) { Layer = parent.Layer };
        point.SetParent(parent, keepWorldPose: false);
        point.Transform.LocalPosition = localPosition;
        return point;
    }
}
