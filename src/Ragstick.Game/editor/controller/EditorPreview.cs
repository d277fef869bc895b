using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.Input;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Editor.Controller;

/// <summary>
/// The test-play's fighter: the first player's fighter of a match, standing where a match would put it on a map
/// with the default spawn point, steered with the on-screen stick a lone player uses (or the first player's keys),
/// never dying, and hidden until a test-play starts.
/// </summary>
public static class EditorPreview
{
    public const string Name = "PreviewFighter";

    public static SceneObject Build(GameWorld world, EditorManag editor, camMapEdi follow)
    {
        var sprites = world.Graphics.Sprites;
        var template = FighterTemplate.Build(sprites, world.Audio.Clips);
        FighterHealthParts.Attach(template, sprites);
        template.SetActive(false);
        var fighter = world.Instantiate(template, new Vector3(MapTuning.Shipped.Spawns[0], 0f), 0f);
        fighter.Name = Name;
        var direction = fighter.GetComponent<PlayerDirection>()!;
        var health = fighter.GetComponent<CharHP>()!;
        health.InitPlayer(0, SlotTypes.Human);
        health.mapEditor = true;
        foreach (var sprite in FighterAppearanceParts.BodySprites(fighter)) sprite.Color = FighterColours.Team[0];

        var joysticks = JoystickScreen.Build(world);
        joysticks.Legend.Owner.SetActive(false);
        var control = fighter.AddComponent(new humCont { PlayerNum = 0, playDir = direction, CharData = health });
        joysticks.Wire(control);
        var stick = JoystickChoice.For(0, 1, leftHanded: false) == JoystickSlot.Left ? joysticks.Left.Owner : joysticks.Right.Owner;

        editor.bodyPart = health.allRb;
        editor.pieds = direction.pieds;
        editor.playDir = direction;
        editor.previewHealth = health;
        editor.AddForTest = [.. editor.AddForTest, fighter, stick];
        follow.player = direction.corpsR?.Transform;
        return fighter;
    }
}
