namespace Ragstick.Engine.Tweening;

/// <summary>Anything with a colour that colour and alpha tweens can drive (images, texts, sprites).</summary>
public interface IColored
{
    Color Color { get; set; }
}
