namespace Ragstick.Game.Arena.Core;

/// <summary>The three base skins a slot has equipped; each none until its load completes.</summary>
public sealed class EquippedSkinSet
{
    public SO_BaseSkin_Head? Head;
    public SO_BaseSkin_UpperBody? UpperBody;
    public SO_BaseSkin_LowerBody? LowerBody;
}
