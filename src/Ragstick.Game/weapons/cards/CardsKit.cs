using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Cards;

/// <summary>The cards as the game finds them: template, the deck's and the cards' pictures and the sounds of a throw, a blast, a tie and a swap.</summary>
public sealed class CardsKit : WeaponKit
{
    public const string Key = "weapon/cards";

    public const string DeckPicture = "CardDeck";
    public const string CardPicture = "Card";
    public const string SuitPicture = "CardSuit";
    public const string GlowPicture = "CardGlow";
    public const string MarkerPicture = "CardMarker";

    public const string ThrowSound = "CardThrow";
    public const string BlastSound = "CardBlast";
    public const string TieSound = "CardTie";
    public const string SwapSound = "CardSwap";

    public override string Template => Key;

    public override WeaponTuning? Tuning => CardsTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => CardsTemplate.Build(sprites);

    public override string Picture => DeckPicture;

    public override IEnumerable<Sprite> Sprites()
    {
        var edge = new Color(0.2f, 0.2f, 0.25f);
        // A fanned deck (tinted by the card type it holds) with a white front card.
        yield return new Sprite(DeckPicture, new Vector2(0.8f, 1f),
        [
            SpritePart.Rect(0.6f, 0.85f, Color.White, -0.12f, 0f, 14f),
            SpritePart.Rect(0.6f, 0.85f, edge, 0.1f, 0f, -8f),
            SpritePart.Rect(0.55f, 0.8f, Color.White, 0.1f, 0f, -8f),
            SpritePart.Polygon(edge, new(0.1f, 0.22f), new(0.25f, 0f), new(0.1f, -0.22f), new(-0.05f, 0f)),
        ]);
        // A thrown card: white with a dark edge; its suit sits on top in the type's colour.
        yield return new Sprite(CardPicture, new Vector2(1f, 0.7f),
        [
            SpritePart.Rect(1f, 1f, edge),
            SpritePart.Rect(0.9f, 0.86f, Color.White),
        ]);
        yield return new Sprite(SuitPicture, new Vector2(0.5f, 0.5f),
        [
            SpritePart.Polygon(Color.White, new(0f, 0.5f), new(0.35f, 0f), new(0f, -0.5f), new(-0.35f, 0f)),
        ]);
        yield return new Sprite(GlowPicture, Vector2.One,
        [
            SpritePart.Circle(1f, new Color(1f, 1f, 1f, 0.35f)),
            SpritePart.Circle(0.6f, new Color(1f, 1f, 1f, 0.6f)),
        ]);
        yield return new Sprite(MarkerPicture, Vector2.One,
        [
            SpritePart.Circle(1f, Color.White),
            SpritePart.Circle(0.7f, new Color(1f, 1f, 1f, 0.25f)),
        ]);
    }

    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(ThrowSound, Waveform.Noise, 0, 0, 0.12f, Volume: 0.25f, Decay: 20f, LowPassHz: 4000f),
        new(BlastSound, Waveform.Noise, 0, 0, 0.45f, Volume: 0.5f, Decay: 7f, LowPassHz: 1100f),
        new(TieSound, Waveform.Saw, 200, 500, 0.25f, Volume: 0.25f, LowPassHz: 1800f),
        new(SwapSound, Waveform.Sine, 1200, 300, 0.3f, Volume: 0.3f, VibratoHz: 18f, VibratoSemitones: 2f),
    ];
}
