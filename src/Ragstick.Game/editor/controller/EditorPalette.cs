using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Editor.MapFiles;
using Ragstick.Game.Editor.Tiles;

namespace Ragstick.Game.Editor.Controller;

/// <summary>
/// The tile palette: a panel in the middle of the screen with a title over a grid of the kinds the palette
/// offers, each drawn as it looks in play on a dark cell inside a frame (green on the chosen kind). Tapping a
/// kind chooses it for the draw tool and closes the palette; a press on the editing area closes it too.
/// </summary>
public static class EditorPalette
{
    public const string Name = "TileList";

    /// <summary>The name of the palette's button for <paramref name="kind"/>.</summary>
    public static string KindName(int kind) => $"TileKind{kind}";

    /// <summary>The palette panel's size for <paramref name="count"/> kinds.</summary>
    public static Vector2 Size(EditorLayout layout, int count)
    {
        var columns = Math.Max(1, layout.PaletteColumns);
        var rows = (count + columns - 1) / columns;
        var shown = Math.Min(columns, count);
        return new Vector2(
            2f * layout.PalettePadding + shown * layout.PaletteCell + Math.Max(0, shown - 1) * layout.PaletteGap,
            2f * layout.PalettePadding + layout.PaletteTitleHeight + rows * layout.PaletteCell + Math.Max(0, rows - 1) * layout.PaletteGap);
    }

    public static void Build(GameWorld world, SceneObject panels, EditorManag editor, EditorTuning tuning)
    {
        var layout = tuning.Layout;
        var kinds = tuning.PaletteKinds.Where(k => TileKinds.IsKnown(k) && TileLook.Shipped[k].Sprite != null).ToArray();
        var size = Size(layout, kinds.Length);
        var panel = EditorPanels.At(UiFactory.Image(panels, Name, size, layout.PanelColour), EditorPanels.Centre, Vector2.Zero);
        panel.Owner.AddComponent(new UiBackAction()).OnBack.AddListener(editor.RemoveTiles);
        var title = UiFactory.Text(panel.Owner, "Title", EditorTexts.Palette, new Vector2(size.X, layout.PaletteTitleHeight), layout.FontSize);
        title.Color = layout.TextColour;
        title.Element.AnchoredPosition = new Vector2(0f, size.Y / 2f - layout.PalettePadding - layout.PaletteTitleHeight / 2f);

        var frames = new UiImage?[TileKinds.Count];
        var columns = Math.Max(1, layout.PaletteColumns);
        var step = layout.PaletteCell + layout.PaletteGap;
        var first = new Vector2(-size.X / 2f + layout.PalettePadding + layout.PaletteCell / 2f,
            size.Y / 2f - layout.PalettePadding - layout.PaletteTitleHeight - layout.PaletteCell / 2f);
        for (var i = 0; i < kinds.Length; i++)
        {
            var kind = kinds[i];
            var at = first + new Vector2(i % columns * step, -(i / columns) * step);
            frames[kind] = Cell(world, panel.Owner, editor, kind, at, layout);
        }
        editor.tilesBtn = frames;
        panel.Owner.SetActive(false);
        editor.TileList = panel.Owner;
    }

    private static UiImage Cell(GameWorld world, SceneObject panel, EditorManag editor, int kind, Vector2 at, EditorLayout layout)
    {
        var frame = UiFactory.Image(panel, KindName(kind), new Vector2(layout.PaletteCell), layout.FrameColour);
        frame.Element.AnchoredPosition = at;
        var button = frame.Owner.AddComponent(new UiButton { TargetGraphic = frame });
        var inset = UiFactory.Image(frame.Owner, "Cell", new Vector2(layout.PaletteCell - 2f * layout.PaletteFrame), layout.PaletteCellColour);
        inset.RaycastTarget = false;
        var picture = UiFactory.Image(inset.Owner, "Picture", Vector2.Zero, Color.White);
        picture.RaycastTarget = false;
        ShowKind(world, picture, kind, layout.PaletteCell - 2f * layout.PaletteInset);
        var number = frame.Owner.AddComponent(new tileButtonNum { num = kind, picture = picture });
        button.OnClick.AddListener(() => editor.ChooseTile(number));
        return frame;
    }

    /// <summary>Shows <paramref name="kind"/> in <paramref name="image"/> as it looks in play, fitted in a square of <paramref name="side"/>.</summary>
    public static void ShowKind(GameWorld world, UiImage image, int kind, float side)
    {
        if (!TileKinds.IsKnown(kind) || TileLook.Shipped[kind] is not { Sprite: { } sprite } look) return;
        image.Sprite = world.Graphics.Sprites.Get(sprite);
        image.Color = look.Tint;
        image.Element.SizeDelta = PictureFit.Within(image.Sprite, side);
    }
}
