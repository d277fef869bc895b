using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.BattleAxe;

/// <summary>The battle axe as the game finds it: template, pictures of the axe and its three effects, and the sounds of the strike, the throw and the wind.</summary>
public sealed class BattleAxeKit : WeaponKit
{
    public const string PunchSound = "BattleAxePunch";
    public const string ThrowSound = "BattleAxeThrow";
    public const string WindSound = "BattleAxeWind";

    public const string Key = "weapon/battle-axe";

    public override string Template => Key;

    public override WeaponTuning? Tuning => BattleAxeTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => BattleAxeTemplate.Build(sprites);

    public override IEnumerable<Sprite> Sprites()
    {
        // The head seen side on, the haft along x: a broad crescent blade on the upper side, drawn white so it
        // takes the colour of the ability the next flick fires.
        yield return new Sprite(BattleAxeTemplate.HeadPicture, new Vector2(0.8f, 0.9f),
        [
            SpritePart.Polygon(Color.White, new(-0.2f, -0.2f), new(-0.45f, 0.45f), new(0f, 0.3f), new(0.45f, 0.45f), new(0.2f, -0.2f)),
            SpritePart.Rect(0.3f, 0.3f, new Color(0.55f, 0.56f, 0.6f), 0f, -0.3f),
        ]);
        // The steel edge along the blade, drawn on the lower side: it is shown flipped onto the blade.
        yield return new Sprite(BattleAxeTemplate.SkinPicture, new Vector2(0.8f, 0.9f),
        [
            SpritePart.Polygon(GameSprites.Steel, new(-0.45f, -0.45f), new(0f, -0.3f), new(0.45f, -0.45f), new(0.4f, -0.38f), new(0f, -0.24f), new(-0.4f, -0.38f)),
        ]);
        yield return new Sprite(BattleAxeTemplate.HandlePicture, new Vector2(1.25f, 0.12f),
        [
            SpritePart.Rect(1f, 1f, GameSprites.Wood),
            SpritePart.Rect(0.2f, 1f, GameSprites.DarkWood, -0.4f, 0f),
        ]);
        // The strike's shock: an orange burst.
        yield return new Sprite(BattleAxeTemplate.ShockPicture, new Vector2(1f, 1f),
        [
            SpritePart.Circle(1f, new Color(1f, 0.5f, 0.15f, 0.45f)),
            SpritePart.Circle(0.5f, new Color(1f, 0.9f, 0.6f, 0.8f)),
        ]);
        // The throw's shock wave: an electric blue ring of sparks.
        yield return new Sprite(BattleAxeTemplate.WavePicture, new Vector2(1f, 1f),
        [
            SpritePart.Polygon(new Color(0.4f, 0.8f, 1f, 0.55f), new(0f, 0.5f), new(0.1f, 0.15f), new(0.45f, 0.25f), new(0.18f, 0f), new(0.45f, -0.25f),
                new(0.1f, -0.15f), new(0f, -0.5f), new(-0.1f, -0.15f), new(-0.45f, -0.25f), new(-0.18f, 0f), new(-0.45f, 0.25f), new(-0.1f, 0.15f)),
            SpritePart.Circle(0.35f, new Color(0.85f, 0.95f, 1f, 0.85f)),
        ]);
        // The wind: pale streaks running along x from its origin.
        yield return new Sprite(BattleAxeTemplate.WindPicture, new Vector2(1f, 1f),
        [
            SpritePart.Rect(1f, 0.1f, new Color(0.85f, 1f, 0.85f, 0.45f), 0f, 0.3f),
            SpritePart.Rect(0.8f, 0.1f, new Color(0.85f, 1f, 0.85f, 0.45f), 0.1f, 0f),
            SpritePart.Rect(0.9f, 0.1f, new Color(0.85f, 1f, 0.85f, 0.45f), 0.05f, -0.3f),
        ]);
    }

    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(PunchSound, Waveform.Noise, 0, 0, 0.3f, Volume: 0.45f, Attack: 0.005f, Release: 0.25f),
        new(ThrowSound, Waveform.Saw, 420, 180, 0.3f, Volume: 0.25f, Attack: 0.02f, Release: 0.15f),
        new(WindSound, Waveform.Noise, 0, 0, 0.7f, Volume: 0.3f, Attack: 0.2f, Release: 0.35f),
    ];
}
