using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Core.Fighter;

/// <summary>
/// The fighter template's sprites as the colouring sees them: the body sprites in the order of
/// <see cref="FighterTuning.Shipped.Parts"/>, and 11 round joint sprites over the hinges, each riding on the
/// part whose colour it copies (<see cref="SetColour.JointSource"/>).
/// </summary>
public static class FighterAppearanceParts
{
    public const string JointName = "Joint";
    public const float JointSize = 0.2f;

    /// <summary>For joint sprite k: where it sits in the template's frame (the part is <see cref="SetColour.JointSource"/>[k]).</summary>
    public static readonly Vector2[] JointPoints =
    {
        new(0f, 2.86f), // neck, on the chest
        new(0f, 2.1f), // waist, on the hips
        new(-0.08f, 1.56f), new(0.08f, 1.56f), // hips, on the legs
        new(-0.08f, 0.14f), new(0.08f, 0.14f), // ankles, on the feet
        new(0f, 2.78f), new(0f, 2.78f), // shoulders, on the arms
        new(0f, 2.17f), new(0f, 2.17f), // elbows, on the hands
        new(0f, 2.17f), // the first arm's elbow end
    };

    /// <summary>Adds the joint sprites to a template built by <see cref="FighterTemplate"/>.</summary>
    public static void AddJoints(SceneObject root, SpriteLibrary sprites)
    {
        var sprite = sprites.Get(JointName);
        for (var k = 0; k < JointPoints.Length; k++)
        {
            var part = PartObject(root, SetColour.JointSource[k]);
            if (part == null) continue;
            var joint = new SceneObject($"{JointName}{k}") { Layer = part.Layer };
            joint.SetParent(part, keepWorldPose: false);
            var local = JointPoints[k] - part.Transform.LocalPosition.XY();
            joint.Transform.LocalPosition = new Vector3(local, 0f);
            joint.Transform.LocalScale = new Vector3(JointSize / sprite.Size.X, JointSize / sprite.Size.Y, 1f);
            var partSprite = part.FindChild(FighterTemplate.SpriteChildName)?.GetComponent<SpriteRenderer>();
            joint.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = partSprite?.SortingOrder ?? 0 });
        }
    }

    /// <summary>The body sprites of a fighter, in the order of the parts.</summary>
    public static SpriteRenderer[] BodySprites(SceneObject fighter)
    {
        var sprites = new SpriteRenderer[FighterTuning.Shipped.Parts.Length];
        for (var i = 0; i < sprites.Length; i++)
            sprites[i] = PartObject(fighter, i)?.FindChild(FighterTemplate.SpriteChildName)?.GetComponent<SpriteRenderer>()!;
        return sprites;
    }

    /// <summary>The 11 joint sprites of a fighter.</summary>
    public static SpriteRenderer[] JointSprites(SceneObject fighter)
    {
        var joints = new SpriteRenderer[JointPoints.Length];
        for (var k = 0; k < joints.Length; k++)
            joints[k] = PartObject(fighter, SetColour.JointSource[k])?.FindChild($"{JointName}{k}")?.GetComponent<SpriteRenderer>()!;
        return joints;
    }

    private static SceneObject? PartObject(SceneObject fighter, int index) =>
        index < FighterTuning.Shipped.Parts.Length ? fighter.FindChild(FighterTuning.Shipped.Parts[index].Name) : null;
}
