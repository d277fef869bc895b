using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Katana;

/// <summary>The katana as the game finds it: template, pictures of the blade and the dragon, and the dragon's roar.</summary>
public sealed class KatanaKit : WeaponKit
{
    public const string DragonSound = "KatanaDragon";

    public const string Key = "weapon/katana";

    public override string Template => Key;

    public override WeaponTuning? Tuning => KatanaTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => KatanaTemplate.Build(sprites);

    public override string Picture => KatanaTemplate.Picture;

    public override IEnumerable<Sprite> Sprites()
    {
        // Pointing up from the grip at the bottom: a white blade (tinted by the ready ability), a dark guard and grip.
        var grip = new Color(0.12f, 0.1f, 0.1f);
        yield return new Sprite(KatanaTemplate.Picture, KatanaTemplate.Size,
        [
            SpritePart.Polygon(Color.White, new(-0.2f, -0.28f), new(0.2f, -0.28f), new(0.25f, 0.42f), new(-0.1f, 0.5f), new(-0.2f, 0.4f)),
            SpritePart.Rect(0.9f, 0.03f, grip, 0f, -0.29f),
            SpritePart.Rect(0.35f, 0.2f, grip, 0f, -0.4f),
        ]);
        // The dragon, facing right: a long body, a head with a horn, and a tail; white so the team's colour shows.
        yield return new Sprite(KatanaTemplate.DragonPicture, new(1.6f, 0.8f),
        [
            SpritePart.Ellipse(0.7f, 0.45f, Color.White, -0.05f, 0f),
            SpritePart.Circle(0.35f, Color.White, 0.32f, 0.1f),
            SpritePart.Polygon(Color.White, new(-0.35f, 0.1f), new(-0.5f, 0.3f), new(-0.5f, -0.2f)),
            SpritePart.Polygon(Color.White, new(0.3f, 0.25f), new(0.25f, 0.48f), new(0.4f, 0.25f)),
            SpritePart.Circle(0.06f, new Color(0.1f, 0.1f, 0.1f), 0.38f, 0.14f),
        ]);
    }

    public override IEnumerable<ClipRecipe> Clips() =>
    [
        // A low, rough roar.
        new(DragonSound, Waveform.Saw, 140, 90, 0.45f, Volume: 0.25f, Decay: 3f),
    ];
}
