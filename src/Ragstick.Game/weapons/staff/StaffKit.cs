using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Staff;

/// <summary>The staff as the game finds it: template, the pole's picture, and the sounds of its lengthening and of the pole knocking on a wall.</summary>
public sealed class StaffKit : WeaponKit
{
    public const string GrowSound = "StaffGrow";
    public const string KnockSound = "StaffKnock";
    public const string ThudSound = "StaffThud";

    public const string Key = "weapon/staff";

    public override string Template => Key;

    public override WeaponTuning? Tuning => StaffTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => StaffTemplate.Build(sprites);

    public override IEnumerable<Sprite> Sprites()
    {
        // A pale pole, tinted by its state, with darker bands at both ends.
        yield return new Sprite(StaffTemplate.Picture, StaffTuning.Shipped.Box,
        [
            SpritePart.Rounded(1f, 1f, 0.4f, Color.White),
            SpritePart.Rect(0.06f, 1f, GameSprites.DarkWood, -0.44f, 0f),
            SpritePart.Rect(0.06f, 1f, GameSprites.DarkWood, 0.44f, 0f),
        ]);
    }

    public override IEnumerable<ClipRecipe> Clips() =>
    [
        // A rising hum while the pole grows, and two short knocks of wood on a wall.
        new(GrowSound, Waveform.Triangle, 220f, 660f, 0.6f, Volume: 0.25f, Attack: 0.05f, Release: 0.2f),
        new(KnockSound, Waveform.Noise, 0, 0, 0.08f, Volume: 0.35f, Release: 0.06f, LowPassHz: 900f),
        new(ThudSound, Waveform.Sine, 140f, 70f, 0.12f, Volume: 0.35f, Release: 0.08f),
    ];
}
