/*
 * Supplies what the game needs to register the blades: the template, its tuning, and the sprites
 * and sounds it looks up by name. Names are shared as constants with BladesTemplate, so what is
 * drawn here is what Build asks for.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Blades;

/// <summary>The blades as the game finds them: template, pictures of a blade, the charge and the arc, and the throw's and the arc's sounds.</summary>
public sealed class BladesKit : WeaponKit
{
    public const string ThrowSound = "BladesThrow";
    public const string ArcSound = "BladesArc";

    /// <summary>
    /// Also picks the tuning file through BladesTuning.Source, so a change here moves both the
    /// template's key and that file.
    /// </summary>
    public const string Key = "weapon/blades";

    public override string Template => Key;

    public override WeaponTuning? Tuning => BladesTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => BladesTemplate.Build(sprites);

    public override IEnumerable<Sprite> Sprites()
    {
        // A curved steel blade pointing up from a dark grip.
        yield return new Sprite(BladesTemplate.Picture, new Vector2(0.4f, 1f),
        [
            SpritePart.Polygon(GameSprites.Steel, new(-0.3f, -0.1f), new(0.1f, -0.1f), new(0.4f, 0.2f), new(0.15f, 0.5f), new(0.2f, 0.2f)),
            SpritePart.Rect(0.5f, 0.4f, GameSprites.DarkWood, 0f, -0.3f),
        ]);
        // White, so the tint BladesCont sets each step, from black to cyan, shows unchanged.
        yield return new Sprite(BladesTemplate.IndicatorPicture, new Vector2(1f, 1f), [SpritePart.Circle(1f, Color.White)]);
        // One unit long like the arc's trigger box, so the x scale the controller sets stretches
        // picture and hit area alike.
        yield return new Sprite(BladesTemplate.ArcPicture, new Vector2(1f, 0.17f),
        [
            SpritePart.Polygon(Color.White, new(-0.5f, 0f), new(-0.25f, 0.5f), new(0f, -0.5f), new(0.25f, 0.5f), new(0.5f, 0f), new(0.25f, 0.2f), new(0f, -0.1f), new(-0.25f, 0.2f)),
        ]);
    }

    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(ThrowSound, Waveform.Noise, 0, 0, 0.15f, Volume: 0.25f, Attack: 0.01f, Release: 0.1f),
        new(ArcSound, Waveform.Square, 90, 120, 0.6f, Volume: 0.25f, Attack: 0.02f, Release: 0.2f),
    ];
}
