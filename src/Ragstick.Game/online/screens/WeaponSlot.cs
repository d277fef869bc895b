using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Online.Screens;

/// <summary>A weapon picture of the preview figure, drawn in its blue pictures for teams 0 and 2 and its red ones for the others.</summary>
public sealed class WeaponSlot : PreviewSlot
{
    public Weapons.Common.NetworkWeaponType WeaponType;
    public Sprite[] BlueTeamSprites = [];
    public Sprite[] RedTeamSprites = [];

    public void Show(int team)
    {
        ShowSaved();
        SetTeamImage(team);
    }

    public void SetTeamImage(int team)
    {
        var sprites = team is 0 or 2 ? BlueTeamSprites : RedTeamSprites;
        for (var i = 0; i < Images.Length && i < sprites.Length; i++) Images[i].Sprite = sprites[i];
    }
}
