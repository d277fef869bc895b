/*
 * Dresses fighters in skins built from named placeholder sprites and reads back what each slot's
 * renderer and the bare part under it show. The head, upper-body and lower-body builders make the
 * pieces, Spawn puts them on, and Slot fetches a slot of the skin manager by its field name, so
 * one table of names can drive several theories. The sprite names are what tie a slot to the
 * picture it was given. xUnit makes a new instance for each test case, so each has a world of its
 * own, disposed afterwards.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Arena.Core;
using Ragstick.Game.Arena.Fighter;

namespace Ragstick.Game.Tests.Arena.Fighter;

/// <summary>The arena fighter's nineteen skin slots: what each shows, at which draw order, over which bare part, and the mirroring.</summary>
public sealed class ArenaSkinSlotTests : IDisposable
{
    /// <summary>
    /// Differs from white in every channel, so a tinted part cannot be mistaken for an untinted
    /// one.
    /// </summary>
    private static readonly Color Colour = new(0.2f, 0.45f, 0.9f);
    /// <summary>
    /// Without gravity or a map the fighter has nothing to fall onto; these tests look at rendering
    /// state only.
    /// </summary>
    private readonly ArenaFighterWorld w = new(map: null, gravity: Vector2.Zero);

    public void Dispose() => w.Dispose();

    private static Sprite Picture(string name) => new(name);

    /// <summary>
    /// The two back layers differ in being colourable, and the back and front counts differ (2 and
    /// 1), so a mix-up of layers or slots shows in the layer test.
    /// </summary>
    private static SO_Skin_Head Head(bool transparent) => new()
    {
        HeadSprite = Picture("Head"), IsHeadSpriteTransparent = transparent,
        HeadBackArray = [new SkinLayer { sprite = Picture("Back0"), colorable = true }, new SkinLayer { sprite = Picture("Back1") }],
        HeadFrontArray = [new SkinLayer { sprite = Picture("Front0") }],
    };

    /// <summary>
    /// One flag sets the transparency of chest, belly, shoulder and arm together; the necklace,
    /// belt and behind-back sprites are given none. Without a belt the sprite is null, which leaves
    /// the belt slot to the lower body.
    /// </summary>
    private static SO_Skin_UpperBody Upper(bool transparent, bool belt = true) => new()
    {
        ChestSprite = Picture("Chest"), IsChestSpriteTransparent = transparent,
        BellySprite = Picture("Belly"), IsBellySpriteTransparent = transparent,
        BeltSprite = belt ? Picture("UpperBelt") : null,
        NecklaceSprite = Picture("Necklace"), BehindBackSprite = Picture("BehindBack"),
        ShoulderSprite = Picture("Shoulder"), IsShoulderSpriteTransparent = transparent,
        ArmSprite = Picture("Arm"), IsArmSpriteTransparent = transparent,
    };

    /// <summary>
    /// The pelvis sprite at the back and the belt get no transparency flag, matching the rows of
    /// the table that expect no bare part.
    /// </summary>
    private static SO_Skin_LowerBody Lower(bool transparent, bool belt = true) => new()
    {
        PelvisSprite = Picture("Pelvis"), IsPelvisSpriteTransparent = transparent,
        PelvisBackSprite = Picture("PelvisBack"), BeltSprite = belt ? Picture("LowerBelt") : null,
        LapSprite = Picture("Lap"), IsLapSpriteTransparent = transparent,
        LegSprite = Picture("Leg"), IsLegSpriteTransparent = transparent,
    };

    /// <summary>
    /// Reflection finds public fields only, so a renamed or hidden slot field still compiles and
    /// fails here at run time with a null reference.
    /// </summary>
    private static S_PlayerSpriteSlot Slot(S_PlayerController f, string name) =>
        (S_PlayerSpriteSlot)typeof(S_PlayerSkinManager).GetField(name)!.GetValue(f.skinManager)!;

    // slot, the picture it shows, its draw order, whether a bare part lies under it
    public static TheoryData<string, string, int, bool> Singles => new()
    {
        { "headSlot", "Head", 130, true },
        { "shoulderRightSlot", "Shoulder", 125, true },
        { "shoulderLeftSlot", "Shoulder", 120, true },
        { "armRightSlot", "Arm", 115, true },
        { "armLeftSlot", "Arm", 110, true },
        { "necklaceSlot", "Necklace", 100, false },
        { "chestSlot", "Chest", 90, true },
        { "chestBackSlot", "BehindBack", 10, false },
        { "lowerBeltSlot", "LowerBelt", 80, false },
        { "bellySlot", "Belly", 60, true },
        { "pelvisSlot", "Pelvis", 50, true },
        { "backPelvisSlot", "PelvisBack", 20, false },
        { "lapRightSlot", "Lap", 45, true },
        { "lapLeftSlot", "Lap", 40, true },
        { "legRightSlot", "Leg", 35, true },
        { "legLeftSlot", "Leg", 30, true },
    };

    /// <summary>
    /// Transparent pictures need the bare part kept visible beneath them. For the head, the picture
    /// draws at 130 and the bare part at 129, so the bare part stays under its own picture yet
    /// above the right shoulder's 125.
    /// </summary>
    [Theory]
    [MemberData(nameof(Singles))]
    public void A_transparent_picture_shows_at_its_order_over_the_bare_part_one_order_below(string slot, string picture, int order, bool bare)
    {
        var f = w.Spawn(Vector2.Zero, colour: Colour, head: Head(true), upper: Upper(true), lower: Lower(true));
        var s = Slot(f, slot);

        Assert.True(s.SlotHasSprite);
        Assert.True(s.spriteRenderer!.Owner.ActiveInHierarchy);
        Assert.Equal(picture, s.spriteRenderer.Sprite!.Name);
        Assert.Equal(order, s.spriteRenderer.SortingOrder);
        Assert.Equal(S_PlayerSpriteSlot.FighterSortingLayer, s.spriteRenderer.SortingLayer);
        Assert.Equal(bare, s.baseSprite != null);
        // Slots without a bare part, such as the necklace, have nothing further to check.
        if (s.baseSprite == null) return;
        Assert.True(s.baseSprite.Owner.ActiveInHierarchy);
        Assert.Equal(order - 1, s.baseSprite.SortingOrder);
        Assert.Equal(Colour, s.baseSprite.Color);
    }

    /// <summary>
    /// The bare part still exists under an opaque picture but its object is inactive, so the test
    /// separates having a bare part from showing it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Singles))]
    public void An_opaque_picture_hides_the_bare_part(string slot, string picture, int order, bool bare)
    {
        var f = w.Spawn(Vector2.Zero, colour: Colour, head: Head(false), upper: Upper(false), lower: Lower(false));
        var s = Slot(f, slot);

        Assert.Equal((picture, order), (s.spriteRenderer!.Sprite!.Name, s.spriteRenderer.SortingOrder));
        // The necklace, the belts and the pieces behind the back have no bare part of their own.
        Assert.Equal(bare, s.baseSprite != null);
        if (s.baseSprite != null) Assert.False(s.baseSprite.Owner.ActiveInHierarchy);
    }

    [Theory]
    [MemberData(nameof(Singles))]
    public void A_piece_without_a_picture_shows_the_bare_part_in_the_player_s_colour_one_order_below(string slot, string picture, int order, bool bare)
    {
        // Pieces are worn here but carry no sprites, unlike a fighter spawned with no pieces at
        // all, which is tested separately.
        var f = w.Spawn(Vector2.Zero, colour: Colour, head: new SO_Skin_Head(), upper: new SO_Skin_UpperBody(), lower: new SO_Skin_LowerBody());
        var s = Slot(f, slot);

        // The picture's name serves only as the failure message, since nothing of that name is
        // worn.
        Assert.False(s.SlotHasSprite, picture);
        Assert.Null(s.spriteRenderer!.Sprite);
        Assert.False(s.spriteRenderer.Owner.ActiveInHierarchy);
        if (!bare) return;
        Assert.True(s.baseSprite!.Owner.ActiveInHierarchy);
        Assert.Equal(order - 1, s.baseSprite.SortingOrder);
        Assert.Equal(Colour, s.baseSprite.Color);
    }

    [Fact]
    public void The_bare_feet_take_the_player_s_colour_and_no_piece_at_all_leaves_the_whole_body_bare()
    {
        var f = w.Spawn(Vector2.Zero, colour: Colour);

        Assert.All(f.skinManager!.feet, foot => Assert.Equal(Colour, foot.Color));
        Assert.All(f.skinManager.Slots, s => Assert.False(s!.SlotHasSprite));
        // Twelve is the number of rows marked as having a bare part in the table above: head,
        // chest, belly, pelvis, and a left and right each of shoulder, arm, lap and leg.
        Assert.Equal(12, f.skinManager.Slots.Count(s => s!.baseSprite is { } b && b.Owner.ActiveInHierarchy && b.Color == Colour));
    }

    // upper-body belt, lower-body belt → which shows
    [Theory]
    [InlineData(true, true, false, true)]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, false, true)]
    public void With_both_belts_only_the_lower_body_s_shows(bool upperBelt, bool lowerBelt, bool upperShown, bool lowerShown)
    {
        // Both pieces are always worn and only their belt sprites vary, so the result depends on
        // the belts and not on a missing piece.
        var f = w.Spawn(Vector2.Zero, upper: Upper(true, upperBelt), lower: Lower(true, lowerBelt));

        Assert.Equal(upperShown, Slot(f, "upperBeltSlot").spriteRenderer!.Owner.ActiveInHierarchy);
        Assert.Equal(lowerShown, Slot(f, "lowerBeltSlot").spriteRenderer!.Owner.ActiveInHierarchy);
        // The upper belt's order is checked here because the table's fighters wear both belts,
        // which keeps that slot hidden.
        if (upperShown) Assert.Equal(70, Slot(f, "upperBeltSlot").spriteRenderer!.SortingOrder);
    }

    // slot → its order; the layers behind and over the head, each layer a renderer of its own
    [Theory]
    [InlineData("headBackSlot", 0, 2)]
    [InlineData("headFrontSlot", 140, 1)]
    public void A_head_s_layers_draw_at_their_slot_s_order_and_the_colourable_ones_take_the_colour(string slot, int order, int count)
    {
        var f = w.Spawn(Vector2.Zero, colour: Colour, head: Head(true));
        var s = Slot(f, slot);

        Assert.True(s.isArray && s.SlotHasSprite);
        Assert.Equal(count, s.layerCount);
        Assert.Equal(count, s.layerRenderers.Count);
        // Layers of one slot share its order exactly, with no step between them: both back layers
        // draw at 0.
        Assert.All(s.layerRenderers, r => Assert.Equal(order, r.SortingOrder));
        Assert.All(s.layerRenderers, r => Assert.Same(s.Owner, r.Owner.Parent));
        // Only the back slot holds one colourable layer and one plain layer, so the tint can be
        // compared there alone; the plain one stays white.
        if (slot == "headBackSlot")
        {
            Assert.Equal(Colour, s.layerRenderers[0].Color);
            Assert.Equal(Color.White, s.layerRenderers[1].Color);
        }
    }

    [Fact]
    public void A_head_without_layers_has_none_to_show()
    {
        // The head has a picture but its layer arrays are left at their defaults, so wearing a
        // head must not by itself make the layer slots count as filled.
        var f = w.Spawn(Vector2.Zero, head: new SO_Skin_Head { HeadSprite = Picture("Head") });

        Assert.False(Slot(f, "headBackSlot").SlotHasSprite);
        Assert.Empty(Slot(f, "headFrontSlot").layerRenderers);
    }

    [Fact]
    public void Turning_right_mirrors_every_slot_marked_to_mirror_and_turning_left_puts_them_back()
    {
        // The upper belt is left out so that the lower body's is the one belt in play.
        var f = w.Spawn(Vector2.Zero, head: Head(true), upper: Upper(true, belt: false), lower: Lower(true));
        var mirrored = new Vector3(-1f, 1f, 1f);
        string[] marked = ["headSlot", "chestSlot", "armLeftSlot", "lapLeftSlot", "legLeftSlot", "legRightSlot", "pelvisSlot"];

        // A positive x turns the fighter right, which flips the renderer's own x scale to -1 and
        // leaves the other axes at 1.
        f.ApplyInput(new Vector3(0.2f, 0f, 0f), true);
        Assert.All(marked, name => Assert.Equal(mirrored, Slot(f, name).spriteRenderer!.Transform.LocalScale));
        Assert.All(Slot(f, "headBackSlot").layerRenderers, r => Assert.Equal(mirrored, r.Transform.LocalScale));
        // The belts are not marked: they look the same either way.
        Assert.Equal(Vector3.One, Slot(f, "lowerBeltSlot").spriteRenderer!.Transform.LocalScale);

        // Turning back must restore a scale of exactly one; this would catch a flip that
        // multiplies by -1 on each input without regard to the side faced.
        f.ApplyInput(new Vector3(-0.2f, 0f, 0f), true);
        Assert.All(marked, name => Assert.Equal(Vector3.One, Slot(f, name).spriteRenderer!.Transform.LocalScale));
        Assert.All(Slot(f, "headBackSlot").layerRenderers, r => Assert.Equal(Vector3.One, r.Transform.LocalScale));
    }

    [Fact]
    public void A_slot_without_a_picture_does_not_mirror()
    {
        var f = w.Spawn(Vector2.Zero);
        // The same input mirrors the head slot when a picture is worn, so an unchanged scale here
        // comes from the missing picture.
        f.ApplyInput(new Vector3(0.2f, 0f, 0f), true);

        Assert.Equal(Vector3.One, Slot(f, "headSlot").spriteRenderer!.Transform.LocalScale);
    }
}
