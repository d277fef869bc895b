using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Fighter;

namespace Ragstick.Game.Online.UI;

/// <summary>
/// Builds a health bar under a fighter's object: a holder drawn at the look's scale, the frame, and the fill that
/// carries the <see cref="HPBar"/>. The bar starts hidden; the fighter places the holder over its head.
/// </summary>
public static class HPBarTemplate
{
    public const string HolderName = "HPBar";
    public const string FillName = "Fill";
    public const string FrameName = "Frame";

    public static HPBar Build(SceneObject parent, HealthBarLook look, SpriteLibrary sprites)
    {
        var square = sprites.Get("Square");
        var holder = Child(parent, HolderName);
        holder.Transform.LocalScale = new Vector3(look.Scale, look.Scale, 1f);

        var length = 2f * HPBar.EmptyOffset;
        var frame = FighterHealthParts.AddSprite(holder, FrameName, square, new Vector2(length + look.FrameMargin, look.Height + look.FrameMargin), look.Frame, 0);
        var fillHolder = Child(holder, FillName);
        var fill = FighterHealthParts.AddSprite(fillHolder, "FillSprite", square, new Vector2(length, look.Height), look.Fill, 1);
        var bar = fillHolder.AddComponent(new HPBar { bar = [fill, frame] });
        bar.Enabled = false;
        return bar;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var o = new SceneObject(name);
        o.SetParent(parent, keepWorldPose: false);
        return o;
    }
}
