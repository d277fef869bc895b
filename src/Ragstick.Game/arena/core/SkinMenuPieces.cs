using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Arena.Core;

/// <summary>The pictures of a head piece on the menu's preview figure and list entries.</summary>
public sealed class SO_MenuSkin_Head
{
    public Sprite? HeadSpriteMenu;
    public bool IsHeadSpriteTransparent;
    public SkinLayer[] HeadBackArray = [];
    public SkinLayer[] HeadFrontArray = [];
}

/// <summary>The pictures of an upper-body piece in the menus.</summary>
public sealed class SO_MenuSkin_UpperBody
{
    public Sprite? MenuUpperBodySprite;
    public bool IsMenuUpperBodyTransparent;
    public Sprite? MenuUpperBodyBeltSprite;
    public Sprite? MenuUpperBodyBehindBackSprite;
}

/// <summary>The pictures of a lower-body piece in the menus.</summary>
public sealed class SO_MenuSkin_LowerBody
{
    public Sprite? LowerBodySpriteMenu;
    public bool IsLowerBodySpriteTransparent;
    public Sprite? LowerBodyBeltSprite;
    public Sprite? BehindPelvisSprite;
}
