/*
 * Gathers what the game needs to offer the sceptre: a key, its tuning record, a scene object,
 * pictures and sound recipes. Build hands over to SceptreTemplate, which looks the head and shaft
 * pictures up in the sprite library by name, so the sprites yielded here must be in that library
 * first. The sound names tie the recipes to the ability launchers in the same way.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Sceptre;

/// <summary>The sceptre as the game finds it: template, the head and the shaft, and the sound of each ability.</summary>
public sealed class SceptreKit : WeaponKit
{
    public const string TeleportSound = "SceptreTeleport";
    public const string CometSound = "SceptreComet";
    public const string PlasmaSound = "SceptrePlasma";

    /// <summary>
    /// Also names the tuning file, since SceptreTuning passes it to FileFor; changing it moves both
    /// the template and the data lookup.
    /// </summary>
    public const string Key = "weapon/sceptre";

    private static readonly Color Jewel = new(0.55f, 0.2f, 0.85f);

    public override string Template => Key;

    public override WeaponTuning? Tuning => SceptreTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => SceptreTemplate.Build(sprites);

    public override string Picture => SceptreTemplate.HeadPicture;

    public override IEnumerable<Sprite> Sprites()
    {
        // A purple jewel set in a gold crown, the crown's points over its lower edge.
        yield return new Sprite(SceptreTemplate.HeadPicture, new Vector2(1f, 1f),
        [
            SpritePart.Circle(0.6f, Jewel, 0f, 0.2f),
            SpritePart.Polygon(GameSprites.Gold, new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.1f), new(0.25f, -0.1f), new(0f, 0.05f), new(-0.25f, -0.1f), new(-0.5f, 0.1f)),
            SpritePart.Circle(0.2f, new Color(0.9f, 0.75f, 1f), -0.1f, 0.25f),
        ]);
        // The two darker bands are 1.4 wide against the shaft's 1, so each stands out 0.2 past
        // either side.
        yield return new Sprite(SceptreTemplate.ShaftPicture, new Vector2(0.1f, 1f),
        [
            SpritePart.Rect(1f, 1f, GameSprites.Gold),
            SpritePart.Rect(1.4f, 0.05f, new Color(0.75f, 0.55f, 0.1f), 0f, 0.3f),
            SpritePart.Rect(1.4f, 0.05f, new Color(0.75f, 0.55f, 0.1f), 0f, -0.3f),
        ]);
    }

    /// <summary>
    /// Each recipe carries the constant that SceptreTemplate gives to the matching launcher, so a
    /// sound is renamed through its constant. The comet is noise, which has no pitch, hence the two
    /// zeros; its low-pass shapes the tone.
    /// </summary>
    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(TeleportSound, Waveform.Sine, 300, 1200, 0.35f, Volume: 0.3f, VibratoHz: 12f, VibratoSemitones: 1f),
        new(CometSound, Waveform.Noise, 0, 0, 0.4f, Volume: 0.3f, LowPassHz: 1200f, Release: 0.2f),
        new(PlasmaSound, Waveform.Square, 220, 110, 0.25f, Volume: 0.25f, Decay: 6f),
    ];
}
