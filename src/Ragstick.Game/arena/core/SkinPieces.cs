using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Arena.Core;

/// <summary>The pictures a fighter's head wears in a match; none where the piece leaves the body bare.</summary>
public sealed class SO_Skin_Head
{
    public Sprite? HeadSprite;
    public bool IsHeadSpriteTransparent;
    public SkinLayer[] HeadBackArray = [];
    public SkinLayer[] HeadFrontArray = [];
}

/// <summary>The pictures a fighter's upper body wears in a match.</summary>
public sealed class SO_Skin_UpperBody
{
    public Sprite? ChestSprite;
    public bool IsChestSpriteTransparent;
    public Sprite? BellySprite;
    public bool IsBellySpriteTransparent;
    public Sprite? BeltSprite;
    public Sprite? NecklaceSprite;
    public Sprite? BehindBackSprite;
    public Sprite? ShoulderSprite;
    public bool IsShoulderSpriteTransparent;
    public Sprite? ArmSprite;
    public bool IsArmSpriteTransparent;
}

/// <summary>The pictures a fighter's lower body wears in a match.</summary>
public sealed class SO_Skin_LowerBody
{
    public Sprite? PelvisSprite;
    public bool IsPelvisSpriteTransparent;
    public Sprite? PelvisBackSprite;
    public Sprite? BeltSprite;
    public Sprite? LapSprite;
    public bool IsLapSpriteTransparent;
    public Sprite? LegSprite;
    public bool IsLegSpriteTransparent;
}
