using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Arena.Core;

namespace Ragstick.Game.Arena.Fighter;

/// <summary>
/// Dresses an arena fighter: the nineteen picture slots filled from its head, upper-body and lower-body pieces at
/// fixed draw orders over the bare body in the player's colour, and mirrored when the fighter turns.
/// </summary>
public sealed class S_PlayerSkinManager : Component
{
    // The draw orders, front to back; a bare part under a slot is drawn one below it.
    public const int HeadFrontOrder = 140;
    public const int HeadOrder = 130;
    public const int ShoulderRightOrder = 125;
    public const int ShoulderLeftOrder = 120;
    public const int ArmRightOrder = 115;
    public const int ArmLeftOrder = 110;
    public const int NecklaceOrder = 100;
    public const int ChestOrder = 90;
    public const int LowerBeltOrder = 80;
    public const int UpperBeltOrder = 70;
    public const int BellyOrder = 60;
    public const int PelvisOrder = 50;
    public const int LapRightOrder = 45;
    public const int LapLeftOrder = 40;
    public const int LegRightOrder = 35;
    public const int LegLeftOrder = 30;
    public const int BackPelvisOrder = 20;
    public const int ChestBackOrder = 10;
    public const int HeadBackOrder = 0;

    /// <summary>The outline's images, behind every picture of the fighter.</summary>
    public const int OutlineOrder = -10;

    /// <summary>The feet have no skin slot: the bare feet are drawn under the legs.</summary>
    public const int FeetOrder = 25;

    public S_PlayerSpriteSlot? headSlot, headBackSlot, headFrontSlot, chestSlot, chestBackSlot, necklaceSlot, bellySlot, upperBeltSlot;
    public S_PlayerSpriteSlot? shoulderRightSlot, shoulderLeftSlot, armRightSlot, armLeftSlot;
    public S_PlayerSpriteSlot? pelvisSlot, lowerBeltSlot, backPelvisSlot, lapRightSlot, lapLeftSlot, legRightSlot, legLeftSlot;

    /// <summary>The bare feet, tinted with the rest of the body.</summary>
    public SpriteRenderer[] feet = [];

    /// <summary>The outline's camera and images, hidden until the fighter is dressed.</summary>
    public SceneObject? outlineHolder;
    public S_StickmanOutline? stickmanOutline;

    public S_PlayerController? controller;

    /// <summary>Every slot, in the order <see cref="Init"/> fills them.</summary>
    public IEnumerable<S_PlayerSpriteSlot?> Slots =>
    [
        headSlot, headBackSlot, headFrontSlot, shoulderRightSlot, shoulderLeftSlot, armRightSlot, armLeftSlot,
        necklaceSlot, chestSlot, chestBackSlot, upperBeltSlot, bellySlot,
        pelvisSlot, lowerBeltSlot, backPelvisSlot, lapRightSlot, lapLeftSlot, legRightSlot, legLeftSlot,
    ];

    /// <summary>Fills every slot from the three pieces (none leaves its slots bare) in the player's colour.</summary>
    public void Init(S_PlayerController player, SO_Skin_Head? head, SO_Skin_UpperBody? upperBody, SO_Skin_LowerBody? lowerBody, Color colour)
    {
        controller = player;
        headSlot?.Init(head?.HeadSprite, HeadOrder, head?.IsHeadSpriteTransparent ?? true, colour);
        headBackSlot?.InitArray(head?.HeadBackArray ?? [], HeadBackOrder, colour);
        headFrontSlot?.InitArray(head?.HeadFrontArray ?? [], HeadFrontOrder, colour);

        var shoulderBare = upperBody?.IsShoulderSpriteTransparent ?? true;
        shoulderRightSlot?.Init(upperBody?.ShoulderSprite, ShoulderRightOrder, shoulderBare, colour);
        shoulderLeftSlot?.Init(upperBody?.ShoulderSprite, ShoulderLeftOrder, shoulderBare, colour);
        var armBare = upperBody?.IsArmSpriteTransparent ?? true;
        armRightSlot?.Init(upperBody?.ArmSprite, ArmRightOrder, armBare, colour);
        armLeftSlot?.Init(upperBody?.ArmSprite, ArmLeftOrder, armBare, colour);
        necklaceSlot?.Init(upperBody?.NecklaceSprite, NecklaceOrder, true, colour);
        chestSlot?.Init(upperBody?.ChestSprite, ChestOrder, upperBody?.IsChestSpriteTransparent ?? true, colour);
        chestBackSlot?.Init(upperBody?.BehindBackSprite, ChestBackOrder, true, colour);
        upperBeltSlot?.Init(upperBody?.BeltSprite, UpperBeltOrder, true, colour);
        bellySlot?.Init(upperBody?.BellySprite, BellyOrder, upperBody?.IsBellySpriteTransparent ?? true, colour);

        pelvisSlot?.Init(lowerBody?.PelvisSprite, PelvisOrder, lowerBody?.IsPelvisSpriteTransparent ?? true, colour);
        lowerBeltSlot?.Init(lowerBody?.BeltSprite, LowerBeltOrder, true, colour);
        backPelvisSlot?.Init(lowerBody?.PelvisBackSprite, BackPelvisOrder, true, colour);
        var lapBare = lowerBody?.IsLapSpriteTransparent ?? true;
        lapRightSlot?.Init(lowerBody?.LapSprite, LapRightOrder, lapBare, colour);
        lapLeftSlot?.Init(lowerBody?.LapSprite, LapLeftOrder, lapBare, colour);
        var legBare = lowerBody?.IsLegSpriteTransparent ?? true;
        legRightSlot?.Init(lowerBody?.LegSprite, LegRightOrder, legBare, colour);
        legLeftSlot?.Init(lowerBody?.LegSprite, LegLeftOrder, legBare, colour);

        // Two belts would cross at the waist: the lower body's is the one shown.
        if (upperBeltSlot is { SlotHasSprite: true } && lowerBeltSlot is { SlotHasSprite: true }) upperBeltSlot.SetActive(false);

        foreach (var foot in feet)
        {
            foot.Color = colour;
            foot.SortingLayer = S_PlayerSpriteSlot.FighterSortingLayer;
            foot.SortingOrder = FeetOrder;
        }

        outlineHolder?.SetActive(true);
        stickmanOutline?.Init();
    }

    /// <summary>Puts <paramref name="slot"/> in the field named <paramref name="name"/>; false when no slot has that name.</summary>
    public bool SetSlot(string name, S_PlayerSpriteSlot slot)
    {
        switch (name)
        {
            case nameof(headSlot): headSlot = slot; return true;
            case nameof(headBackSlot): headBackSlot = slot; return true;
            case nameof(headFrontSlot): headFrontSlot = slot; return true;
            case nameof(chestSlot): chestSlot = slot; return true;
            case nameof(chestBackSlot): chestBackSlot = slot; return true;
            case nameof(necklaceSlot): necklaceSlot = slot; return true;
            case nameof(bellySlot): bellySlot = slot; return true;
            case nameof(upperBeltSlot): upperBeltSlot = slot; return true;
            case nameof(shoulderRightSlot): shoulderRightSlot = slot; return true;
            case nameof(shoulderLeftSlot): shoulderLeftSlot = slot; return true;
            case nameof(armRightSlot): armRightSlot = slot; return true;
            case nameof(armLeftSlot): armLeftSlot = slot; return true;
            case nameof(pelvisSlot): pelvisSlot = slot; return true;
            case nameof(lowerBeltSlot): lowerBeltSlot = slot; return true;
            case nameof(backPelvisSlot): backPelvisSlot = slot; return true;
            case nameof(lapRightSlot): lapRightSlot = slot; return true;
            case nameof(lapLeftSlot): lapLeftSlot = slot; return true;
            case nameof(legRightSlot): legRightSlot = slot; return true;
            case nameof(legLeftSlot): legLeftSlot = slot; return true;
            default: return false;
        }
    }

    /// <summary>The fighter turned: every slot that mirrors does.</summary>
    public void OnDirectionXChange(DirectionX direction)
    {
        foreach (var slot in Slots) slot?.SpriteDirectionChange(direction);
    }
}
