/*
 * Tests the preview figure alone, without a network or a settings window. The constructor builds a
 * body with three kinds of skin slot and two weapon slots, hides the slots, and then initialises
 * and shows the figure. Tests choose skins, weapons, teams and colours on it and read the result
 * from the slots' images and active flags. The ready mark lays a shade over the current pictures
 * and must later restore them, so those tests depend on the order of the changes made before it.
 * The pulse of the ready text is tested by running the world's clock in small steps.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.UI;
using Ragstick.Game.Online.Screens;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Online.Screens;

/// <summary>
/// The preview figure of a player: its weapon picture per team, its skins in their own colours, the player's colour or
/// two tones of it, and the ready mark that shades every picture and gives the latest colours back.
/// </summary>
public sealed class StickmanPreviewTests : IDisposable
{
    private static readonly Color Red = new(1f, 0f, 0f, 1f);
    private static readonly Color Green = new(0.2f, 0.8f, 0.3f, 1f);
    /// <summary>
    /// The slots are given this as their shadowed colour; it differs from the other colours here,
    /// so a shaded image cannot be mistaken for one left alone.
    /// </summary>
    private static readonly Color Shade = new(0.25f, 0.25f, 0.25f, 1f);
    /// <summary>
    /// The colour the slot images are created with. An image still showing it has not been
    /// recoloured, or has been given its own colour back.
    /// </summary>
    private static readonly Color OwnColour = new(0.6f, 0.4f, 0.1f, 1f);

    private readonly TestWorld t = new();
    private readonly StickmanDummyUI figure;

    public StickmanPreviewTests()
    {
        var canvas = UiFactory.Canvas(t.World, "Canvas").Owner;
        var body = UiFactory.Image(canvas, "Figure", new Vector2(100f, 200f), Color.White);
        figure = body.Owner.AddComponent<StickmanDummyUI>();
        figure.readyText = UiFactory.Image(body.Owner, "Ready", Vector2.One, Color.White).Owner;
        figure.shadow = UiFactory.Image(body.Owner, "Shadow", Vector2.One, Color.White).Owner;
        // One slot for each way of colouring: the player's colour on all images, two tones of it,
        // and no recolouring.
        figure.skinSlots =
        [
            Skin(body.Owner, NetworkSkinType.Knight, matchColor: true, ironMan: false),
            Skin(body.Owner, NetworkSkinType.Robo_Ranger, matchColor: true, ironMan: true),
            Skin(body.Owner, NetworkSkinType.Batwing, matchColor: false, ironMan: false),
        ];
        figure.weaponSlots = [Weapon(body.Owner, NetworkWeaponType.Sword), Weapon(body.Owner, NetworkWeaponType.Hammer)];
        // Slots are created active, so they are hidden first; otherwise the tests that count
        // visible slots would start with all of them showing.
        foreach (var slot in figure.skinSlots.Cast<PreviewSlot>().Concat(figure.weaponSlots)) slot.Hide();
        // Comes after the slots, ready text and shadow are assigned, so that the figure is
        // complete when it is set up.
        figure.Init();
        figure.Show();
    }

    public void Dispose() => t.Dispose();

    private static SkinSlot Skin(SceneObject parent, NetworkSkinType type, bool matchColor, bool ironMan)
    {
        var owner = UiFactory.Image(parent, type.ToString(), Vector2.One, OwnColour).Owner;
        var slot = owner.AddComponent<SkinSlot>();
        slot.SkinType = type;
        slot.MatchColor = matchColor;
        slot.IronMan = ironMan;
        slot.ShadowedColor = Shade;
        // Two images per skin, because the two-tone colouring treats the first and the second
        // differently.
        slot.Images = [owner.GetComponent<UiImage>()!, UiFactory.Image(owner, "Second", Vector2.One, OwnColour)];
        return slot;
    }

    private static WeaponSlot Weapon(SceneObject parent, NetworkWeaponType type)
    {
        var owner = UiFactory.Image(parent, type.ToString(), Vector2.One, OwnColour).Owner;
        var slot = owner.AddComponent<WeaponSlot>();
        slot.WeaponType = type;
        slot.ShadowedColor = Shade;
        slot.Images = [owner.GetComponent<UiImage>()!];
        slot.BlueTeamSprites = [new Sprite($"{type}Blue")];
        // Type and team are both in the sprite's name, so one comparison checks that the right
        // weapon and the right side were chosen.
        slot.RedTeamSprites = [new Sprite($"{type}Red")];
        return slot;
    }

    /// <summary>
    /// Single throws if a type is missing or occurs twice, so a badly built figure fails at once.
    /// </summary>
    private SkinSlot SlotOf(NetworkSkinType type) => figure.skinSlots.Single(s => s.SkinType == type);
    private WeaponSlot SlotOf(NetworkWeaponType type) => figure.weaponSlots.Single(s => s.WeaponType == type);
    /// <summary>
    /// Read from the images at the moment it is enumerated, so it gives the colours after the
    /// latest change.
    /// </summary>
    private IEnumerable<Color> ColoursOf(PreviewSlot slot) => slot.Images.Select(i => i.Color);

    // the player's colour → the first image's tone (the second takes the colour itself)
    [Theory]
    [InlineData(1f, 0f, 0f, 0.5f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 0.3f, 0.3f, 0.3f)]
    [InlineData(1f, 1f, 1f, 2f, 2f, 2f)]
    [InlineData(0.5f, 0.5f, 0f, 0.5f, 0f, 0f)]
    [InlineData(0.1f, 0.1f, 0.1f, 0.05f, 0.05f, 0.05f)]
    [InlineData(0f, 0.2f, 0f, 0f, 0.1f, 0f)]
    [InlineData(0.08f, 0.04f, 0.04f, 0.38f, 0.34f, 0.3f)]
    public void Two_tones_darken_the_first_image_and_lift_what_would_be_too_dark(float r, float g, float b, float toneR, float toneG, float toneB)
    {
        // Bare images without an owner are enough, as the colouring touches only their colours.
        // Plain halving covers rows such as red, 1 to 0.5, but not all: black is lifted to 0.3,
        // and white gives 2, so the tone must not be clamped to 1.
        var images = new[] { new UiImage(), new UiImage() };
        var colour = new Color(r, g, b, 1f);
        TwoToneColouring.Apply(images, colour);
        AssertNear(new Color(toneR, toneG, toneB, 1f), images[0].Color);
        // Compared exactly, because the second image takes the colour without arithmetic.
        Assert.Equal(colour, images[1].Color);
        // Once more: the same.
        TwoToneColouring.Apply(images, colour);
        // The tone must be worked out from the colour passed in and not from the image's present
        // one: halving red a second time would give 0.25 instead of 0.5.
        AssertNear(new Color(toneR, toneG, toneB, 1f), images[0].Color);
    }

    /// <summary>
    /// Compares channel by channel with a small margin, since sums and products of floats such as
    /// 0.08 need not land exactly on the expected decimals.
    /// </summary>
    private static void AssertNear(Color expected, Color actual)
    {
        foreach (var (e, a) in new[] { (expected.R, actual.R), (expected.G, actual.G), (expected.B, actual.B), (expected.A, actual.A) })
            Assert.True(MathF.Abs(e - a) < 1e-5f, $"{actual} is not {expected}");
    }

    [Fact]
    public void Random_removes_the_weapon_picture_and_a_weapon_after_it_shows_alone()
    {
        figure.SetWeapon(NetworkWeaponType.Sword, 0);
        Assert.True(SlotOf(NetworkWeaponType.Sword).Owner.ActiveSelf);
        // Random has no picture of its own, so the current slot becomes null and the earlier
        // weapon has to disappear.
        figure.SetWeapon(NetworkWeaponType.Random, 0);
        Assert.All(figure.weaponSlots, slot => Assert.False(slot.Owner.ActiveSelf));
        Assert.Null(figure.CurrentWeaponSlot);
        figure.SetWeapon(NetworkWeaponType.Hammer, 0);
        // Expects a list of exactly one, so a Sword that came back along with the Hammer would
        // fail.
        Assert.Equal([NetworkWeaponType.Hammer], figure.weaponSlots.Where(s => s.Owner.ActiveSelf).Select(s => s.WeaponType));
    }

    // team → the weapon's picture
    [Theory]
    [InlineData(0, "SwordBlue")]
    [InlineData(1, "SwordRed")]
    [InlineData(2, "SwordBlue")]
    [InlineData(3, "SwordRed")]
    public void Teams_0_and_2_show_the_blue_weapon_picture_and_1_and_3_the_red(int team, string picture)
    {
        // Even team numbers take the blue sprites and odd ones the red, so team 3 shows the same
        // picture as team 1.
        figure.SetWeapon(NetworkWeaponType.Sword, team);
        Assert.Equal(picture, SlotOf(NetworkWeaponType.Sword).Images[0].Sprite!.Name);
    }

    [Fact]
    public void A_colour_change_recolours_the_body_and_a_skin_that_takes_it_and_leaves_a_skin_in_its_own_colours()
    {
        figure.SetSkin(NetworkSkinType.Knight, Red);
        // Both images of this slot take the plain colour, unlike those of the two-tone skin.
        Assert.All(ColoursOf(SlotOf(NetworkSkinType.Knight)), c => Assert.Equal(Red, c));
        figure.SetColor(Green);
        Assert.Equal(Green, figure.bodyImage!.Color);
        Assert.All(ColoursOf(SlotOf(NetworkSkinType.Knight)), c => Assert.Equal(Green, c));

        figure.SetSkin(NetworkSkinType.Batwing, Red);
        // Choosing another skin must hide the previous one.
        Assert.False(SlotOf(NetworkSkinType.Knight).Owner.ActiveSelf);
        figure.SetColor(Red);
        // The body follows the player's colour even while the skin worn does not.
        Assert.Equal(Red, figure.bodyImage.Color);
        Assert.All(ColoursOf(SlotOf(NetworkSkinType.Batwing)), c => Assert.Equal(OwnColour, c));
    }

    [Fact]
    public void The_two_tone_skin_takes_the_colour_on_its_second_image_and_a_darker_tone_on_its_first()
    {
        figure.SetSkin(NetworkSkinType.Robo_Ranger, Red);
        Assert.Equal([new Color(0.5f, 0f, 0f, 1f), Red], ColoursOf(SlotOf(NetworkSkinType.Robo_Ranger)));
    }

    [Fact]
    public void No_skin_is_logged_and_shows_none()
    {
        // A skin is put on first, so that choosing none has something to remove.
        figure.SetSkin(NetworkSkinType.Knight, Red);
        figure.SetSkin(NetworkSkinType.NoSkinSelected, Red);
        Assert.All(figure.skinSlots, slot => Assert.False(slot.Owner.ActiveSelf));
        Assert.True(t.Logged(LogLevel.Info, "no skin"));
    }

    [Fact]
    public void Ready_shades_every_picture_and_not_ready_gives_back_the_latest_colours()
    {
        // The order matters: the skin arrives in red and the recolour to green follows, so the two
        // can be told apart after the ready mark is taken off.
        figure.SetSkin(NetworkSkinType.Knight, Red);
        figure.SetWeapon(NetworkWeaponType.Sword, 1);
        figure.SetColor(Green);

        figure.ToggleReady(true);
        Assert.True(figure.readyText!.ActiveSelf && figure.shadow!.ActiveSelf);
        // Skin and weapon pictures are checked together, as the mark shades both.
        Assert.All(ColoursOf(SlotOf(NetworkSkinType.Knight)).Concat(ColoursOf(SlotOf(NetworkWeaponType.Sword))), c => Assert.Equal(Shade, c));

        figure.ToggleReady(false);
        Assert.False(figure.readyText.ActiveSelf || figure.shadow!.ActiveSelf);
        // The recolour after the skin was chosen, not the colour it came with.
        Assert.All(ColoursOf(SlotOf(NetworkSkinType.Knight)), c => Assert.Equal(Green, c));
        // The weapon never took the player's colour, so it must return to its own and not to
        // green.
        Assert.All(ColoursOf(SlotOf(NetworkWeaponType.Sword)), c => Assert.Equal(OwnColour, c));
    }

    // seconds after the ready mark → the ready text's scale
    [Theory]
    [InlineData(0.0, 0.9)]
    [InlineData(1.0, 1.1)]
    [InlineData(2.0, 0.9)]
    [InlineData(3.0, 1.1)]
    public void The_ready_text_pulses_between_0_9_and_1_1_over_a_second_each_way(double seconds, double scale)
    {
        figure.ToggleReady(true);
        // With zero seconds nothing is run, so the scale is read straight after the mark and must
        // already be 0.9. The other rows run 0.02 seconds longer, two steps, so that rounding
        // cannot leave the turning point just short.
        if (seconds > 0) t.Runner.RunSeconds(seconds + 0.02, 1.0 / 100.0);
        var s = figure.readyText!.Transform.LocalScale;
        // The margin of 0.02 is a tenth of the full swing of 0.2, enough to absorb the extra
        // steps.
        Assert.Equal(scale, s.X, 0.02);
        Assert.Equal(scale, s.Y, 0.02);
    }

    [Fact]
    public void A_second_ready_mark_restarts_the_pulse_instead_of_running_two()
    {
        figure.ToggleReady(true);
        // Half a second in, the first pulse is on its way up, so a restart is visible as a jump
        // back to 0.9.
        t.Runner.RunSeconds(0.5, 1.0 / 100.0);
        figure.ToggleReady(true);
        // Read before time moves on, hence the tighter margin: the restart itself must reset the
        // scale.
        Assert.Equal(0.9f, figure.readyText!.Transform.LocalScale.X, 0.001f);
        t.Runner.RunSeconds(1.02, 1.0 / 100.0);
        // A second after the restart the new pulse is at its top. The first one, had it gone on,
        // would be 1.52 seconds old and already on its way down, pulling the scale away from 1.1.
        Assert.Equal(1.1f, figure.readyText.Transform.LocalScale.X, 0.02f);
    }
}
