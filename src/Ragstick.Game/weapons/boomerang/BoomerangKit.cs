/*
 * Supplies the boomerang's content: the template, its tuning record, two pictures and one sound
 * recipe. The picture names belong to BoomerangTemplate, which looks the pictures up by them in
 * Build. The sound's name is declared here instead, and the template reads it when it sets up
 * BoomerangLaunch.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Boomerang;

/// <summary>The boomerang as the game finds it: template, pictures of the blade and its hit flash, and the throw's sound.</summary>
public sealed class BoomerangKit : WeaponKit
{
    public const string ThrowSound = "BoomerangThrow";

    public const string Key = "weapon/boomerang";

    public override string Template => Key;

    public override WeaponTuning? Tuning => BoomerangTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => BoomerangTemplate.Build(sprites);

    /// <summary>
    /// The gold tips reuse the wood outline's end corners, such as (-0.5, -0.35) and (-0.3, -0.5),
    /// so a change to the blade's ends has to be made in both.
    /// </summary>
    public override IEnumerable<Sprite> Sprites()
    {
        // A wide V of wood, its bend up, with pale tips.
        yield return new Sprite(BoomerangTemplate.Picture, new Vector2(1.4f, 0.6f),
        [
            SpritePart.Polygon(GameSprites.Wood, new(-0.5f, -0.35f), new(-0.3f, -0.5f), new(0f, 0.1f), new(0.3f, -0.5f), new(0.5f, -0.35f), new(0f, 0.5f)),
            SpritePart.Polygon(GameSprites.Gold, new(-0.5f, -0.35f), new(-0.3f, -0.5f), new(-0.38f, -0.3f)),
            SpritePart.Polygon(GameSprites.Gold, new(0.5f, -0.35f), new(0.3f, -0.5f), new(0.38f, -0.3f)),
        ]);
        // A four-pointed star: the points reach 0.5 from the centre, and the notches between them
        // sit at 0.12 on both axes.
        yield return new Sprite(BoomerangTemplate.HitPicture, new Vector2(0.9f, 0.9f),
        [
            SpritePart.Polygon(new Color(1f, 0.9f, 0.5f, 0.8f), new(0f, 0.5f), new(0.12f, 0.12f), new(0.5f, 0f), new(0.12f, -0.12f),
                new(0f, -0.5f), new(-0.12f, -0.12f), new(-0.5f, 0f), new(-0.12f, 0.12f)),
        ]);
    }

    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(ThrowSound, Waveform.Saw, 300, 600, 0.3f, Volume: 0.25f, Attack: 0.05f, Release: 0.2f),
    ];
}
