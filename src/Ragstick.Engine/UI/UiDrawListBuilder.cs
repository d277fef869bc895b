/*
 * Walks an object tree depth first and appends drawing commands to the caller's list, parents
 * before their children. Corners come from the elements in world space (y up), and the UiSystem
 * converts them to screen pixels (y down). The clip is handed down the recursion by value, so a
 * mask narrows it for its own descendants while its siblings keep the outer one. The focus ring is
 * built apart from that walk and gathers its clip by climbing the parents instead.
 */
using System.Numerics;

namespace Ragstick.Engine.UI;

/// <summary>Turns interface trees into drawing commands in screen pixels: graphics in hierarchy order, clipped by masks.</summary>
internal sealed class UiDrawListBuilder(UiSystem ui)
{
    /// <summary>
    /// The clip counts only while clipped is true. An inactive object ends the walk for its whole
    /// subtree.
    /// </summary>
    public void DrawTree(SceneObject o, List<UiDrawCommand> commands, bool clipped, UiRect clip)
    {
        if (!o.ActiveInHierarchy) return;
        if (o.GetComponent<UiElement>() is { } e)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not UiGraphic { IsActiveAndEnabled: true } g) continue;
                if (g is UiImage image) DrawImage(image, e, commands, clipped, clip);
                else if (g is UiText text) DrawText(text, e, commands, clipped, clip);
            }
            // Tested after the object's own graphics are added, so a mask clips its descendants
            // but not its own image. The clip is axis-aligned: a rotated mask clips to the
            // rectangle around its corners.
            if (UiHits.FindLive<UiMask>(o) != null)
            {
                var bounds = ScreenBounds(e.WorldCorners);
                clip = clipped ? clip.Intersect(bounds) : bounds;
                clipped = true;
            }
        }
        // Outside the element check, so an object without an element still passes the clip on to
        // its children.
        for (var i = 0; i < o.ChildCount; i++) DrawTree(o.GetChild(i), commands, clipped, clip);
    }

    private void DrawImage(UiImage image, UiElement e, List<UiDrawCommand> commands, bool clipped, UiRect clip)
    {
        var color = image.Color * TintOf(image);
        if (color.A <= 0f) return;
        var c = e.WorldCorners;
        var uvMin = Vector2.Zero;
        var uvMax = Vector2.One;
        var fill = image.FillAmount;
        if (image.FillMethod != UiFillMethod.None && fill <= 0f) return;
        if (image.FillMethod == UiFillMethod.Horizontal)
        {
            // The left edge stays and the right one moves in, with the UVs cut to match so the
            // picture is cropped, not squeezed: fill 0.25 of a 200 pixel wide image draws 50
            // pixels with uvMax.X at 0.25.
            c = c with { TopRight = Vector2.Lerp(c.TopLeft, c.TopRight, fill), BottomRight = Vector2.Lerp(c.BottomLeft, c.BottomRight, fill) };
            uvMax.X = fill;
        }
        else if (image.FillMethod == UiFillMethod.Vertical)
        {
            c = c with { TopLeft = Vector2.Lerp(c.BottomLeft, c.TopLeft, fill), TopRight = Vector2.Lerp(c.BottomRight, c.TopRight, fill) };
            // Pictures are stored top row first, so the bottom part of a picture is its last rows.
            uvMin.Y = 1f - fill;
        }
        var (center, size, rotation) = ScreenBox(c);
        commands.Add(new UiDrawCommand(UiDrawKind.Image, center, size, rotation, color, image.Sprite, uvMin, uvMax,
            Clipped: clipped, Clip: clip));
    }

    private void DrawText(UiText text, UiElement e, List<UiDrawCommand> commands, bool clipped, UiRect clip)
    {
        if (string.IsNullOrEmpty(text.Text)) return;
        var color = text.Color * TintOf(text);
        if (color.A <= 0f) return;
        var c = e.WorldCorners;
        var (center, size, rotation) = ScreenBox(c);
        var fontSize = text.FontSize * MathF.Abs(e.Transform.LossyScale.Y);
        if (text.Shadow)
        {
            var t = e.Transform;
            // Subtracting the transformed origin leaves only scale and rotation: an offset of (2,
            // -2) at scale 1.5, unrotated, becomes (3, 3) on screen, where y runs down.
            var offset = ui.WorldToScreen(t.TransformPoint(text.ShadowOffset)) - ui.WorldToScreen(t.TransformPoint(Vector2.Zero));
            // Multiplied by the text's tinted alpha, so the shadow fades along with its text.
            var shadow = text.ShadowColor with { A = text.ShadowColor.A * color.A };
            commands.Add(new UiDrawCommand(UiDrawKind.Text, center + offset, size, rotation, shadow,
                Text: text.Text, FontSize: fontSize, Alignment: text.Alignment, Clipped: clipped, Clip: clip));
        }
        commands.Add(new UiDrawCommand(UiDrawKind.Text, center, size, rotation, color,
            Text: text.Text, FontSize: fontSize, Alignment: text.Alignment, Clipped: clipped, Clip: clip));
    }

    /// <summary>The focus ring around a control, clipped like the control (a grid cell scrolled out of view shows none).</summary>
    public void DrawRing(UiElement e, List<UiDrawCommand> commands)
    {
        var clipped = false;
        var clip = default(UiRect);
        // Starts at the parent, since a mask on the control itself does not clip the control.
        for (var o = e.Owner.Parent; o != null; o = o.Parent)
        {
            if (UiHits.FindLive<UiMask>(o) is not { } mask) continue;
            var bounds = ScreenBounds(mask.Element.WorldCorners);
            clip = clipped ? clip.Intersect(bounds) : bounds;
            clipped = true;
        }
        var (center, size, rotation) = ScreenBox(e.WorldCorners);
        // The ring is dropped once the control's centre leaves the clip; until then it is merely
        // cut.
        if (clipped && !clip.Contains(center)) return;
        // Doubled because gap and thickness are added on both sides.
        var grow = 2f * (UiTheme.FocusRingGap + UiTheme.FocusRingThickness);
        commands.Add(new UiDrawCommand(UiDrawKind.Outline, center, size + new Vector2(grow, grow), rotation, UiTheme.FocusRing,
            Thickness: UiTheme.FocusRingThickness, Clipped: clipped, Clip: clip));
    }

    /// <summary>The state tint of the control whose target graphic this is (white for any other graphic).</summary>
    private static Color TintOf(UiGraphic g)
    {
        // Only components on the graphic's own object are searched, and the first control
        // targeting it wins.
        var components = g.Owner.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is UiSelectable s && ReferenceEquals(s.TargetGraphic, g)) return s.StateTint;
        return Color.White;
    }

    /// <summary>
    /// Edge lengths give the size, so rotation does not inflate it. With y down, the top edge's
    /// angle comes out clockwise: a quarter turn counter-clockwise gives -90.
    /// </summary>
    private (Vector2 Center, Vector2 Size, float Rotation) ScreenBox(UiCorners c)
    {
        var tl = ui.WorldToScreen(c.TopLeft);
        var tr = ui.WorldToScreen(c.TopRight);
        var bl = ui.WorldToScreen(c.BottomLeft);
        var br = ui.WorldToScreen(c.BottomRight);
        var across = tr - tl;
        return ((tl + br) / 2f, new Vector2(across.Length(), (bl - tl).Length()), MathF.Atan2(across.Y, across.X) * MathX.Rad2Deg);
    }

    private UiRect ScreenBounds(UiCorners c)
    {
        var b = c.Bounds;
        // The highest world y becomes the top: on a 1080 pixel high screen, y from 100 to 300
        // gives a top of 780 and a height of 200.
        return new UiRect(b.X, ui.ScreenSize.Y - b.Max.Y, b.Width, b.Height);
    }
}
