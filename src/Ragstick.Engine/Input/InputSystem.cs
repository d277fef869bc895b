/*
 * Queues raw key, pointer and gamepad events and turns them, once per frame, into state that
 * components can poll. The feeding methods only append to one list; BeginFrame replays it in
 * arrival order through Apply, which updates the key arrays, pointer slots, pads and stick
 * captures. Sticks and touches are then derived from that state, and pointer listeners are called
 * last. AssignGamepad and the BindingsStore setter bypass the queue and act at once. Pads are tied
 * to players through the names kept in Bindings, which is how a returning pad finds its player.
 */
using System.Numerics;

namespace Ragstick.Engine.Input;

/// <summary>
/// The world's input. The desktop front end (or a test) feeds raw keys, pointers and gamepads at any
/// time; they take effect together at the start of the next frame, before any component runs: key
/// edges are worked out, pointer events go to the pointer listeners, touches and the four virtual
/// sticks are brought up to date. The mouse is pointer 0; screen positions are pixels from the top left.
/// </summary>
public sealed class InputSystem
{
    /// <summary>
    /// The key arrays are indexed by a key's numeric value, so a key numbered above F12 would fall
    /// outside them.
    /// </summary>
    private const int KeyCount = (int)Key.F12 + 1;

    private enum RawKind { Key, PointerDown, PointerMove, PointerUp, PointerCancel, PadConnect, PadDisconnect, PadStick }

    /// <summary>
    /// Id holds the pointer id or the device id, depending on Kind, and is 0 for keys. Value is a
    /// screen position for pointers and a deflection for sticks.
    /// </summary>
    private readonly record struct RawEvent(RawKind Kind, int Id, Vector2 Value, Key Key = Key.None, bool Down = false, string? Name = null);

    /// <summary>
    /// One press of a pointer, from going down until the frame after its end was shown as a touch.
    /// Down turns false as soon as the release is applied, while the slot stays in the list so that
    /// BuildTouches can still report the end.
    /// </summary>
    private sealed class PointerSlot
    {
        public int Id;
        public bool Down;
        public Vector2 Position;
        /// <summary>
        /// Position when the frame began, or where the pointer went down if that was later; a
        /// touch's delta is measured from here.
        /// </summary>
        public Vector2 FrameStart;
        public bool Pressed;
        public bool Released;
        public bool Canceled;
        /// <summary>
        /// Set when press and release arrive in the same frame. Frame 1 then shows Began, frame 2
        /// shows Ended or Canceled, and the slot is removed at the start of frame 3.
        /// </summary>
        public bool ReleaseNextFrame;
    }

    private readonly GameWorld world;
    private readonly GameLog log;
    private readonly List<RawEvent> pending = new();
    private readonly bool[] keys = new bool[KeyCount];
    private readonly bool[] keysDown = new bool[KeyCount];
    private readonly bool[] keysUp = new bool[KeyCount];
    private readonly List<PointerSlot> pointers = new();
    private readonly Stack<PointerSlot> spareSlots = new();
    private readonly List<PointerEvent> frameEvents = new();
    private readonly List<Touch> touches = new();
    private readonly List<GamepadInfo> pads = new();
    /// <summary>
    /// Kept in step with GamepadInfo.Player: a pad in entry i has Player i, so both sides must
    /// change together. A connected pad without a player is in the pads list only, with Player -1.
    /// </summary>
    private readonly GamepadInfo?[] playerPads = new GamepadInfo?[InputBindings.Players];
    private readonly VirtualStick[] sticks = new VirtualStick[InputBindings.Players];
    private IBindingsStore? bindingsStore;

    internal InputSystem(GameWorld world)
    {
        this.world = world;
        // Read once here, so the world must have its log before it creates its input.
        log = world.Log;
        for (var i = 0; i < sticks.Length; i++) sticks[i] = new VirtualStick(i);
    }

    public InputBindings Bindings { get; } = new();

    /// <summary>Receive every pointer event at the start of its frame, in order.</summary>
    public List<IPointerListener> PointerListeners { get; } = new();

    /// <summary>Where the bindings are saved; setting it loads the saved bindings at once.</summary>
    public IBindingsStore? BindingsStore
    {
        get => bindingsStore;
        set
        {
            bindingsStore = value;
            // Without a store or saved text the current bindings stay as they are. Loaded text
            // replaces the whole table, remembered pad names included, but pads already connected
            // keep their players.
            if (value?.LoadBindings() is not { } text) return;
            Bindings.LoadText(text, log.Error);
            // Logs the table as parsed, not the saved text, so a player whose line could not be
            // read shows up with default keys.
            log.Info($"input bindings read: {Bindings.ToText().TrimEnd().Replace('\n', ';')}");
        }
    }

    /// <summary>
    /// Does nothing without a store. Changes made directly on Bindings are not saved until this is
    /// called; Connect and AssignGamepad call it themselves.
    /// </summary>
    public void SaveBindings() => bindingsStore?.SaveBindings(Bindings.ToText());

    // ---- feeding -------------------------------------------------------------------------

    public void SetKey(Key key, bool down) => pending.Add(new RawEvent(RawKind.Key, 0, default, key, down));
    public void PointerDown(int id, Vector2 position) => pending.Add(new RawEvent(RawKind.PointerDown, id, position));

    /// <summary>A pointer moved; for a pointer that is not pressed (the hovering mouse) only the position changes.</summary>
    public void PointerMove(int id, Vector2 position) => pending.Add(new RawEvent(RawKind.PointerMove, id, position));

    public void PointerUp(int id, Vector2 position) => pending.Add(new RawEvent(RawKind.PointerUp, id, position));
    public void PointerCancel(int id) => pending.Add(new RawEvent(RawKind.PointerCancel, id, default));
    public void ConnectGamepad(int deviceId, string name) => pending.Add(new RawEvent(RawKind.PadConnect, deviceId, default, Name: name));
    public void DisconnectGamepad(int deviceId) => pending.Add(new RawEvent(RawKind.PadDisconnect, deviceId, default));
    public void SetGamepadStick(int deviceId, Vector2 leftStick) => pending.Add(new RawEvent(RawKind.PadStick, deviceId, leftStick));

    // ---- queries -------------------------------------------------------------------------

    public bool GetKey(Key key) => keys[(int)key];
    public bool GetKeyDown(Key key) => keysDown[(int)key];
    public bool GetKeyUp(Key key) => keysUp[(int)key];

    /// <summary>The pointer events of this frame, in arrival order.</summary>
    public IReadOnlyList<PointerEvent> PointerEvents => frameEvents;

    /// <summary>Where the mouse (pointer 0) is, pressed or not.</summary>
    public Vector2 MousePosition { get; private set; }

    public bool IsPointerDown(int id)
    {
        foreach (var p in pointers)
            if (p.Id == id) return p.Down;
        return false;
    }

    /// <summary>Pressed pointers (and those let go this frame), in the order they went down.</summary>
    public int TouchCount => touches.Count;
    public Touch GetTouch(int index) => touches[index];

    public VirtualStick GetStick(int player) => sticks[player];
    public IReadOnlyList<VirtualStick> Sticks => sticks;

    public IReadOnlyList<GamepadInfo> Gamepads => pads;

    /// <summary>The gamepad bound to the player, or null.</summary>
    public GamepadInfo? GetPlayerGamepad(int player) => playerPads[player];

    // ---- the frame -----------------------------------------------------------------------

    internal void BeginFrame()
    {
        Array.Clear(keysDown);
        Array.Clear(keysUp);
        frameEvents.Clear();
        PrepareSlots();

        foreach (var e in pending) Apply(e);
        // Cleared before the listeners run, so input fed by a listener waits for the next frame
        // instead of being lost.
        pending.Clear();

        // Runs after the whole queue is applied and before the listeners, so a listener that reads
        // sticks or touches sees this frame's values.
        UpdateSticks();
        BuildTouches();
        foreach (var e in frameEvents)
            foreach (var l in PointerListeners)
            {
                try { l.OnPointerEvent(e); }
                catch (Exception ex) when (!world.RethrowCallbackExceptions) { world.ReportException(null, "a pointer listener", ex); }
            }
    }

    private void PrepareSlots()
    {
        // Walks backwards because RemoveAt shifts the later slots down.
        for (var i = pointers.Count - 1; i >= 0; i--)
        {
            var s = pointers[i];
            // Released was already set during the previous frame, so its end has been shown and
            // the slot can be reused.
            if (s.Released && !s.ReleaseNextFrame)
            {
                pointers.RemoveAt(i);
                spareSlots.Push(s);
                continue;
            }
            s.FrameStart = s.Position;
            s.Pressed = false;
            if (s.ReleaseNextFrame)
            {
                s.ReleaseNextFrame = false;
                s.Released = true;
            }
        }
    }

    private void Apply(in RawEvent e)
    {
        switch (e.Kind)
        {
            case RawKind.Key:
                // Key.None never counts as held, so a direction bound to it stays idle in
                // UpdateSticks.
                if (e.Key == Key.None) return;
                var k = (int)e.Key;
                // Only a change of state makes an edge, so repeated downs of a held key are
                // ignored. A key pressed and released within one frame sets both edges, although
                // GetKey reads false.
                if (keys[k] == e.Down) return;
                keys[k] = e.Down;
                if (e.Down) keysDown[k] = true;
                else keysUp[k] = true;
                break;
            case RawKind.PointerDown: Press(e.Id, e.Value); break;
            case RawKind.PointerMove: Move(e.Id, e.Value); break;
            case RawKind.PointerUp: Release(e.Id, e.Value, canceled: false); break;
            case RawKind.PointerCancel: Release(e.Id, null, canceled: true); break;
            case RawKind.PadConnect: Connect(e.Id, e.Name ?? "gamepad"); break;
            case RawKind.PadDisconnect: Disconnect(e.Id); break;
            case RawKind.PadStick:
                // Values for a device that is not connected are dropped. The last value stays in
                // force until another arrives.
                foreach (var p in pads)
                    if (p.DeviceId == e.Id) p.LeftStick = MathX.ClampLength(e.Value, 1f);
                break;
        }
    }

    private PointerSlot? Find(int id)
    {
        // Skips released slots that are only waiting to show their end, so the same id can go down
        // again and get a slot of its own.
        foreach (var p in pointers)
            if (p.Id == id && p.Down) return p;
        return null;
    }

    private void Press(int id, Vector2 position)
    {
        if (id == 0) MousePosition = position;
        // A second down without an up between them counts as a move, which keeps one pressed slot
        // per id.
        if (Find(id) != null)
        {
            Move(id, position);
            return;
        }
        var s = spareSlots.Count > 0 ? spareSlots.Pop() : new PointerSlot();
        s.Id = id;
        s.Down = true;
        s.Position = s.FrameStart = position;
        s.Pressed = true;
        // A reused slot still carries the flags of its last press, so each one must be reset here.
        s.Released = s.Canceled = s.ReleaseNextFrame = false;
        pointers.Add(s);
        frameEvents.Add(new PointerEvent(id, PointerPhase.Down, position, Vector2.Zero));
        foreach (var stick in sticks)
        {
            // The first free stick whose pad contains the point takes the pointer, and the loop
            // ends there so one pointer steers one stick. Free means a negative CapturedPointer,
            // so captures rely on ids of 0 or more.
            if (stick.CapturedPointer >= 0 || stick.Pad is not { } pad || !pad.Contains(position)) continue;
            stick.CapturedPointer = id;
            stick.PointerPosition = position;
            break;
        }
    }

    private void Move(int id, Vector2 position)
    {
        if (id == 0) MousePosition = position;
        if (Find(id) is not { } s || s.Position == position) return;
        // Measured from the last move, not from the start of the frame. Moves from x 10 to 13 to
        // 18 in one frame give drags of 3 and 5, while the touch reports 8.
        var delta = position - s.Position;
        s.Position = position;
        frameEvents.Add(new PointerEvent(id, PointerPhase.Drag, position, delta));
        foreach (var stick in sticks)
            if (stick.CapturedPointer == id) stick.PointerPosition = position;
    }

    private void Release(int id, Vector2? position, bool canceled)
    {
        if (Find(id) is not { } s) return;
        // A cancel carries no position, so the pointer ends where it was last seen.
        if (position is { } p)
        {
            if (id == 0) MousePosition = p;
            s.Position = p;
        }
        s.Down = false;
        s.Canceled = canceled;
        // A press and release in one frame still shows as a touch that began; it ends in the next frame.
        if (s.Pressed) s.ReleaseNextFrame = true;
        else s.Released = true;
        frameEvents.Add(new PointerEvent(id, canceled ? PointerPhase.Cancel : PointerPhase.Up, s.Position, Vector2.Zero));
        // The stick is freed at once, before UpdateSticks runs, so a tap that begins and ends
        // within one frame does not move it.
        foreach (var stick in sticks)
            if (stick.CapturedPointer == id) stick.CapturedPointer = -1;
    }

    private void BuildTouches()
    {
        touches.Clear();
        foreach (var s in pointers)
        {
            // The order of the tests matters: Began hides an end or a move in the same frame, and
            // an end hides a move. The movement still shows in the delta.
            var phase = s.Pressed ? TouchPhase.Began
                : s.Released ? (s.Canceled ? TouchPhase.Canceled : TouchPhase.Ended)
                : s.Position != s.FrameStart ? TouchPhase.Moved
                : TouchPhase.Stationary;
            touches.Add(new Touch(s.Id, phase, s.Position, s.Position - s.FrameStart));
        }
    }

    private void Connect(int deviceId, string name)
    {
        foreach (var p in pads)
            if (p.DeviceId == deviceId) return;
        var pad = new GamepadInfo(deviceId, name);
        pads.Add(pad);
        var player = -1;
        // First choice is a free player who remembers this pad's name. With two pads of the same
        // name, the second moves on to the later passes unless another free player remembers that
        // name too.
        for (var i = 0; i < playerPads.Length && player < 0; i++)
            if (playerPads[i] is null && Bindings.GetPadName(i) == name) player = i;
        // Next a player that remembers no pad, so a remembered pad finds its player free later; then anyone free.
        for (var i = 0; i < playerPads.Length && player < 0; i++)
            if (playerPads[i] is null && Bindings.GetPadName(i) is null) player = i;
        // The last resort takes over a player who remembers a different pad, and that name is
        // overwritten below.
        for (var i = 0; i < playerPads.Length && player < 0; i++)
            if (playerPads[i] is null) player = i;
        // The pad stays connected with Player -1, and AssignGamepad can still give it to someone.
        if (player < 0)
        {
            log.Info($"gamepad '{name}' connected; every player already has one");
            return;
        }
        pad.Player = player;
        playerPads[player] = pad;
        log.Info($"gamepad '{name}' steers player {player + 1}");
        if (Bindings.GetPadName(player) != name)
        {
            Bindings.SetPadName(player, name);
            SaveBindings();
        }
    }

    /// <summary>
    /// Gives a connected pad to <paramref name="player"/>; the pad that player had goes to the pad's former player
    /// (or to none). The pads' names are remembered for their players and saved.
    /// </summary>
    public bool AssignGamepad(int deviceId, int player)
    {
        if (player is < 0 or >= InputBindings.Players) return false;
        var pad = pads.Find(p => p.DeviceId == deviceId);
        // A pad whose connection is still queued is not found until the next BeginFrame has run.
        if (pad == null) return false;
        if (pad.Player == player) return true;
        var from = pad.Player;
        var other = playerPads[player];
        // The two players trade pads. With pad A on player 0 and B on player 2, giving A to 2 puts
        // B on 0. If the pad had no player, from is -1 and the displaced pad is left without one.
        if (from >= 0) playerPads[from] = other;
        if (other != null) other.Player = from;
        playerPads[player] = pad;
        pad.Player = player;
        Bindings.SetPadName(player, pad.Name);
        if (from >= 0) Bindings.SetPadName(from, other?.Name);
        log.Info($"gamepad '{pad.Name}' steers player {player + 1}");
        SaveBindings();
        return true;
    }

    private void Disconnect(int deviceId)
    {
        for (var i = 0; i < pads.Count; i++)
        {
            var pad = pads[i];
            if (pad.DeviceId != deviceId) continue;
            pads.RemoveAt(i);
            // Only the live link is cut. The name stays in Bindings, so the pad returns to this
            // player if the place is still free.
            if (pad.Player >= 0) playerPads[pad.Player] = null;
            log.Info($"gamepad '{pad.Name}' disconnected");
            return;
        }
    }

    private void UpdateSticks()
    {
        for (var p = 0; p < sticks.Length; p++)
        {
            var cluster = Bindings.GetKeys(p);
            bool up = keys[(int)cluster.Up], down = keys[(int)cluster.Down], left = keys[(int)cluster.Left], right = keys[(int)cluster.Right];
            // Opposite keys cancel out, yet the stick still counts as held by keys: left and right
            // together give (0, 0). Up and right give (1, 1), which is not shortened to length 1
            // here.
            var keyDir = new Vector2((right ? 1 : 0) - (left ? 1 : 0), (up ? 1 : 0) - (down ? 1 : 0));
            var pad = playerPads[p];
            var padStick = pad?.LeftStick ?? Vector2.Zero;
            var padHeld = padStick.Length() > InputBindings.GamepadDeadZone;
            sticks[p].Update(up || down || left || right, keyDir, padHeld, padStick);
        }
    }
}
