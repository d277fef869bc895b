/*
 * Supplies what the hammer needs from outside its own behaviour: tuning, the object tree made by
 * HammerTemplate, four sprites put together from plain shapes, and one noise clip. Sprites and
 * clip are described here under constant names, and HammerTemplate asks for them by those same
 * constants while Build runs. HammerTuning derives its file from Key, so changing that string also
 * changes which tuning file is looked up.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Hammer;

/// <summary>The hammer as the game finds it: template, pictures of the head, the handle, the gauge and the spin, and the spin's sound.</summary>
public sealed class HammerKit : WeaponKit
{
    public const string SpinSound = "HammerSpin";

    public const string Key = "weapon/hammer";

    public override string Template => Key;

    public override WeaponTuning? Tuning => HammerTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => HammerTemplate.Build(sprites);

    public override IEnumerable<Sprite> Sprites()
    {
        // Part sizes and offsets are fractions of the sprite's size: a band 0.12 wide centred at
        // 0.44 ends at 0.5, flush with the head's edge.
        yield return new Sprite(HammerTemplate.HeadPicture, new Vector2(0.7f, 0.4f),
        [
            SpritePart.Rounded(1f, 1f, 0.12f, GameSprites.Steel),
            SpritePart.Rect(0.12f, 1f, new Color(0.55f, 0.56f, 0.6f), -0.44f, 0f),
            SpritePart.Rect(0.12f, 1f, new Color(0.55f, 0.56f, 0.6f), 0.44f, 0f),
        ]);
        yield return new Sprite(HammerTemplate.HandlePicture, new Vector2(0.14f, 1f),
        [
            SpritePart.Rect(1f, 1f, GameSprites.Wood),
            SpritePart.Rect(1f, 0.25f, GameSprites.DarkWood, 0f, -0.37f),
        ]);
        // White lets HammerCont's tint show unchanged, and the height of 1 makes its y scale the
        // gauge's height directly.
        yield return new Sprite(HammerTemplate.GaugePicture, new Vector2(0.12f, 1f), [SpritePart.Rect(1f, 1f, Color.White)]);
        // A swirl of two bright arcs around the head while it spins.
        yield return new Sprite(HammerTemplate.SpinPicture, new Vector2(1.6f, 1.6f),
        [
            SpritePart.Polygon(new Color(1f, 1f, 1f, 0.55f), new(-0.5f, 0f), new(-0.3f, 0.4f), new(0f, 0.5f), new(-0.1f, 0.35f)),
            SpritePart.Polygon(new Color(1f, 1f, 1f, 0.55f), new(0.5f, 0f), new(0.3f, -0.4f), new(0f, -0.5f), new(0.1f, -0.35f)),
        ]);
    }

    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(SpinSound, Waveform.Noise, 0, 0, 0.45f, Volume: 0.3f, Attack: 0.15f, Release: 0.2f),
    ];
}
