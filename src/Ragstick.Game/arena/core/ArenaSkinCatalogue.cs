/*
 * Turns each row of a skin table into sprites and three catalogue entries: head, upper body and
 * lower body. Install builds and adds the sprites straight away, then registers factories that
 * wrap the finished pieces in their base skin objects when run. References lists the same entries
 * for one piece, and both sides take their keys from KeyOf, so a reference resolves only in a
 * world where Install has run with a table holding that set.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Arena.Core;

/// <summary>
/// Puts the skin table into a world: every piece's pictures into the sprite library and every base skin into the
/// asset catalogue under its key, built when it is first loaded. The menu pictures are the match pictures.
/// </summary>
public static class ArenaSkinCatalogue
{
    /// <summary>
    /// The enum member names become part of the key: a HeadSkin key reads arena/skins/HeadSkin/
    /// followed by the set's name. Renaming a member therefore changes the keys.
    /// </summary>
    public static string KeyOf(SkinPieceKind piece, SkinSet set) => $"arena/skins/{piece}/{set}";

    /// <summary>
    /// The name carries the set but not the piece, so part names must differ across all three
    /// pieces of a set.
    /// </summary>
    public static string PictureOf(SkinSet set, string part) => $"Arena.{set}.{part}";

    /// <summary>The catalogue entries of one piece, in table order.</summary>
    public static List<S_SkinReference> References(ArenaSkinTable table, SkinPieceKind piece) =>
        table.Sets.Select(row => new S_SkinReference(row.Set, KeyOf(piece, row.Set))).ToList();

    public static void Install(GameWorld world, ArenaSkinTable table)
    {
        for (var i = 0; i < table.Sets.Length; i++)
        {
            var row = table.Sets[i];
            // The factories run after the loop has moved on, and a for loop's variable is shared
            // by all its passes. Capturing i itself would give every late factory the final value,
            // Sets.Length; this copy keeps each row's own position.
            var index = i;
            // These calls add the sprites to the world now, outside the factories, so the pictures
            // exist before any skin is loaded.
            var head = Head(world, row);
            var upper = UpperBody(world, row);
            var lower = LowerBody(world, row);
            // The menu skin reuses the match skin's sprites and the very same layer arrays, so
            // changing an array through one shows in the other.
            world.Assets.Register(KeyOf(SkinPieceKind.HeadSkin, row.Set), () => new SO_BaseSkin_Head(row, index)
            {
                HeadSkin = head,
                HeadSkinMenu = new SO_MenuSkin_Head
                {
                    HeadSpriteMenu = head.HeadSprite, IsHeadSpriteTransparent = head.IsHeadSpriteTransparent,
                    HeadBackArray = head.HeadBackArray, HeadFrontArray = head.HeadFrontArray,
                },
            });
            world.Assets.Register(KeyOf(SkinPieceKind.UpperBodySkin, row.Set), () => new SO_BaseSkin_UpperBody(row, index)
            {
                UpperBodySkin = upper,
                UpperBodySkinMenu = new SO_MenuSkin_UpperBody
                {
                    MenuUpperBodySprite = upper.ChestSprite, IsMenuUpperBodyTransparent = upper.IsChestSpriteTransparent,
                    MenuUpperBodyBeltSprite = upper.BeltSprite, MenuUpperBodyBehindBackSprite = upper.BehindBackSprite,
                },
            });
            world.Assets.Register(KeyOf(SkinPieceKind.LowerBodySkin, row.Set), () => new SO_BaseSkin_LowerBody(row, index)
            {
                LowerBodySkin = lower,
                LowerBodySkinMenu = new SO_MenuSkin_LowerBody
                {
                    LowerBodySpriteMenu = lower.PelvisSprite, IsLowerBodySpriteTransparent = lower.IsPelvisSpriteTransparent,
                    LowerBodyBeltSprite = lower.BeltSprite, BehindPelvisSprite = lower.PelvisBackSprite,
                },
            });
        }
    }

    private static SO_Skin_Head Head(GameWorld world, ArenaSkinRow row)
    {
        // Layers are numbered from zero within their side, so the second back layer's part is
        // HeadBack1. A layer without shapes keeps its slot with a null sprite, leaving the order
        // and the other layers' names unchanged.
        SkinLayer[] Layers(SkinLayerRow[] layers, string side) => layers.Select((l, j) => new SkinLayer
        {
            sprite = Picture(world, row, $"{side}{j}", l.Shapes),
            colorable = l.Colorable,
        }).ToArray();
        return new SO_Skin_Head
        {
            HeadSprite = Picture(world, row, "Head", row.Head.Head),
            IsHeadSpriteTransparent = row.Head.HeadTransparent,
            HeadBackArray = Layers(row.Head.Back, "HeadBack"),
            HeadFrontArray = Layers(row.Head.Front, "HeadFront"),
        };
    }

    private static SO_Skin_UpperBody UpperBody(GameWorld world, ArenaSkinRow row)
    {
        // The belt is named UpperBelt because the lower body has one too; a shared name would give
        // two pictures of one set the same library name.
        var p = row.UpperBody;
        return new SO_Skin_UpperBody
        {
            ChestSprite = Picture(world, row, "Chest", p.Chest), IsChestSpriteTransparent = p.ChestTransparent,
            BellySprite = Picture(world, row, "Belly", p.Belly), IsBellySpriteTransparent = p.BellyTransparent,
            BeltSprite = Picture(world, row, "UpperBelt", p.Belt),
            NecklaceSprite = Picture(world, row, "Necklace", p.Necklace),
            BehindBackSprite = Picture(world, row, "BehindBack", p.BehindBack),
            ShoulderSprite = Picture(world, row, "Shoulder", p.Shoulder), IsShoulderSpriteTransparent = p.ShoulderTransparent,
            ArmSprite = Picture(world, row, "Arm", p.Arm), IsArmSpriteTransparent = p.ArmTransparent,
        };
    }

    private static SO_Skin_LowerBody LowerBody(GameWorld world, ArenaSkinRow row)
    {
        var p = row.LowerBody;
        return new SO_Skin_LowerBody
        {
            PelvisSprite = Picture(world, row, "Pelvis", p.Pelvis), IsPelvisSpriteTransparent = p.PelvisTransparent,
            PelvisBackSprite = Picture(world, row, "PelvisBack", p.PelvisBack),
            BeltSprite = Picture(world, row, "LowerBelt", p.Belt),
            LapSprite = Picture(world, row, "Lap", p.Lap), IsLapSpriteTransparent = p.LapTransparent,
            LegSprite = Picture(world, row, "Leg", p.Leg), IsLegSpriteTransparent = p.LegTransparent,
        };
    }

    /// <summary>
    /// Gives null for an empty shape list, which leaves that part without a sprite. Each picture is
    /// one world unit square, so the shapes' sizes and positions are fractions of that unit.
    /// </summary>
    private static Sprite? Picture(GameWorld world, ArenaSkinRow row, string part, ArenaShape[] shapes) =>
        ArenaPictures.Add(world, PictureOf(row.Set, part), shapes, Vector2.One);
}
