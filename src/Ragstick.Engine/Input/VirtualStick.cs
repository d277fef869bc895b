using System.Numerics;

namespace Ragstick.Engine.Input;

/// <summary>
/// One player's stick, giving exactly what the on-screen joystick gives: an output of length at most
/// <see cref="MaxOutput"/>, <see cref="IsTouching"/> while it is held, and an output of exactly zero in
/// the frame it is let go. A pointer pressed inside <see cref="Pad"/> drags it (offset from the pad's
/// centre over its half size, up positive); the player's key cluster deflects it fully while any of
/// its keys is held; the player's gamepad deflects it while its left stick is off centre. When several
/// hold it at once the pointer wins, then the keys, then the gamepad.
/// </summary>
public sealed class VirtualStick
{
    public const float MaxOutput = 0.25f;

    internal VirtualStick(int player) => Player = player;

    public int Player { get; }
    public Vector2 Output { get; private set; }
    public bool IsTouching { get; private set; }
    public StickSource Source { get; private set; }

    /// <summary>The on-screen joystick's area in pixels; null: the pointer does not drive this stick.</summary>
    public Rendering.ScreenRect? Pad { get; set; }

    /// <summary>The pointer dragging the stick, or -1.</summary>
    public int CapturedPointer { get; internal set; } = -1;

    internal Vector2 PointerPosition;

    internal void Update(bool keysHeld, Vector2 keyDirection, bool padHeld, Vector2 padStick)
    {
        if (CapturedPointer >= 0 && Pad is { } pad)
        {
            var half = pad.Size * 0.5f;
            var raw = (PointerPosition - pad.Center) / new Vector2(MathF.Max(half.X, 1e-3f), -MathF.Max(half.Y, 1e-3f));
            Set(StickSource.Pointer, raw);
        }
        else if (keysHeld) Set(StickSource.Keys, MathX.NormalizedOrZero(keyDirection));
        else if (padHeld) Set(StickSource.Gamepad, padStick);
        else
        {
            Output = Vector2.Zero;
            IsTouching = false;
            Source = StickSource.None;
        }
    }

    private void Set(StickSource source, Vector2 raw)
    {
        Source = source;
        IsTouching = true;
        // Key and pad deflections run 0..1 and scale to the stick's range; a pointer drag is clamped like the on-screen stick.
        Output = MathX.ClampLength(source == StickSource.Pointer ? raw : raw * MaxOutput, MaxOutput);
    }
}
