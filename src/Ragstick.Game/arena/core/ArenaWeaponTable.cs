using System.Numerics;
using System.Text.Json.Serialization;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.UI;
using Ragstick.Game.Data;

namespace Ragstick.Game.Arena.Core;

/// <summary>The arena's weapon catalogue as shipped: one row per weapon offered, in catalogue order.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class ArenaWeaponTable
{
    public const string FileName = "arena/weapons.json";

    public required ArenaWeaponRow[] Weapons { get; init; }

    public static ArenaWeaponTable Shipped { get; } = DataFile.Load(FileName, () => new ArenaWeaponTable { Weapons = [] });

    public static string KeyOf(WeaponKind kind) => $"arena/weapons/{kind}";

    public static string PictureOf(WeaponKind kind) => $"Arena.Weapon.{kind}";

    public List<S_WeaponReference> References() => Weapons.Select(w => new S_WeaponReference(w.Type, KeyOf(w.Type))).ToList();

    /// <summary>Registers each weapon's picture and its catalogue entry, built (with its kit's match template) when first loaded.</summary>
    public void Install(GameWorld world)
    {
        foreach (var row in Weapons)
        {
            var picture = ArenaPictures.Add(world, PictureOf(row.Type), row.Picture, Vector2.One);
            world.Assets.Register(KeyOf(row.Type), () => row.Build(world, picture));
        }
    }
}

/// <summary>One arena weapon: name, kind, price, where it is held and the shapes of its picture.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class ArenaWeaponRow
{
    public required string Name { get; init; }
    public required WeaponKind Type { get; init; }
    public required int Price { get; init; }
    public required bool OnMainHand { get; init; }
    public required bool OnSecondHand { get; init; }
    public required bool OnFrontFoot { get; init; }
    public required bool OnBackFoot { get; init; }
    public required ArenaShape[] Picture { get; init; }

    public SO_BaseWeapon Build(GameWorld world, Sprite? picture)
    {
        var weapon = new SO_BaseWeapon
        {
            WeaponName = Name, WeaponType = Type, WeaponPrice = Price,
            OnMainHand = OnMainHand, OnSecondHand = OnSecondHand, OnFrontFoot = OnFrontFoot, OnBackFoot = OnBackFoot,
            MenuWeapon = new SO_MenuWeapon
            {
                WeaponSprite = picture,
                MainHandWeaponObject = Display(OnMainHand, "MainHand", picture),
                SecondHandWeaponObject = Display(OnSecondHand, "SecondHand", picture),
                FrontFootWeaponObject = Display(OnFrontFoot, "FrontFoot", picture),
                BackFootWeaponObject = Display(OnBackFoot, "BackFoot", picture),
            },
        };
        weapon.WeaponPrefab = ArenaWeaponKit.Of(Type)?.BuildPrefab(world, weapon);
        return weapon;
    }

    /// <summary>A detached picture of the weapon for the preview figure's hand or foot; none where it is not held.</summary>
    private SceneObject? Display(bool held, string place, Sprite? picture)
    {
        if (!held) return null;
        var o = new SceneObject($"{Name}{place}");
        o.AddComponent(new UiElement());
        o.AddComponent(new UiImage { Sprite = picture, RaycastTarget = false });
        return o;
    }
}
