using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Harp;

/// <summary>The harp as the game finds it: template, picture and the sound of each ability.</summary>
public sealed class HarpKit : WeaponKit
{
    public const string NoteSound = "HarpNote";
    public const string ChordSound = "HarpChord";
    public const string GlissandoSound = "HarpGlissando";

    public const string Key = "weapon/harp";

    public override string Template => Key;

    public override WeaponTuning? Tuning => HarpTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => HarpTemplate.Build(sprites);

    public override string Picture => HarpTemplate.Picture;

    public override IEnumerable<Sprite> Sprites()
    {
        // A white frame (tinted by the ready ability) with a gold pillar and strings; the foot is at the bottom.
        yield return new Sprite(HarpTemplate.Picture, new Vector2(0.6f, 1f),
        [
            SpritePart.Polygon(Color.White, new(-0.5f, -0.5f), new(-0.3f, -0.5f), new(0.5f, 0.4f), new(0.3f, 0.5f)),
            SpritePart.Rect(0.16f, 1f, Color.White, -0.42f, 0f),
            SpritePart.Rect(0.05f, 0.55f, GameSprites.Gold, -0.15f, 0f),
            SpritePart.Rect(0.05f, 0.35f, GameSprites.Gold, 0.05f, 0.1f),
            SpritePart.Rect(0.05f, 0.2f, GameSprites.Gold, 0.22f, 0.22f),
        ]);
    }

    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(NoteSound, Waveform.Triangle, 880, 860, 0.35f, Volume: 0.3f, Decay: 6f),
        new(ChordSound, Waveform.Triangle, 440, 430, 0.45f, Volume: 0.3f, Decay: 5f),
        new(GlissandoSound, Waveform.Triangle, 330, 1320, 0.4f, Volume: 0.3f),
    ];
}
