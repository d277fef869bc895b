using System.Globalization;
using Ragstick.Engine;
using Ragstick.Engine.Input;
using Ragstick.Engine.Platform;
using Ragstick.Engine.UI;

namespace Ragstick.Desktop;

/// <summary>
/// A scripted run for checks: taps interface controls by name and waits for scenes, one line per step —
/// <c>wait SECONDS</c>, <c>click NAME</c> (a name or a path "Parent/Name" of a control, tapped at its centre
/// once it is shown there, on top, a control of a scrolling list scrolled into view first), <c>scene NAME</c> (until that scene is loaded), and <c>press KEY</c> /
/// <c>release KEY</c> (a key of the input, held from one to the other), <c>focus off</c> / <c>focus on</c> (the
/// window losing and regaining focus, as the application's suspension), and <c>pointer down X Y</c>,
/// <c>pointer move X Y</c>, <c>pointer up</c> (the script's pointer pressed, dragged and let go at window pixels
/// from the top left, one step a frame, as the mouse does), <c>window W H</c> (the window takes that size in
/// pixels; later pointer steps are still measured in the window as it opened), <c>type TEXT</c> (the text typed into
/// the text box being edited), <c>wheel X Y NOTCHES</c> (the mouse wheel turned over that window pixel, as the
/// mouse's wheel is: positive away from the user), <c>shot FILE</c> (the next frame drawn is saved as a PNG
/// picture there), <c>shown NAME SECONDS</c> (until that object is shown, for at most that long: another game on
/// the network may take a while; NAME may be several names split by '|', done when any of them shows),
/// <c>seek NAME SECONDS CONTROL EVERY</c> (as <c>shown</c>, tapping CONTROL every EVERY seconds meanwhile: a search on
/// the network asked again, as one question or its answer can go astray) and <c>logged TEXT SECONDS</c> (until the
/// game's log holds a line containing TEXT, written at any time since the script began, for at most that long: what
/// another game on the network did, as this one heard it). Every
/// time is the game's own, counted in its frames. Lines starting with # are comments. Any other step that cannot be done within
/// <see cref="StepLimit"/> seconds fails the run.
/// </summary>
public sealed class ClickScript
{
    public const float StepLimit = 15f;

    private readonly List<(string Verb, string Argument, int Line)> steps;
    private int next;
    private float waited;
    private System.Numerics.Vector2? pressedAt;
    private System.Numerics.Vector2 pointerAt;

    // What the world's log has written since the script first saw the world.
    private readonly List<string> logged = [];
    private GameWorld? heard;

    private ClickScript(List<(string, string, int)> steps) => this.steps = steps;

    public bool IsDone => next >= steps.Count && pressedAt == null;

    /// <summary>Why the run failed, once it has.</summary>
    public string? Failure { get; private set; }

    /// <summary>The script in <paramref name="text"/>; null with an error for an unknown step or a bad number.</summary>
    public static ClickScript? Parse(string text, out string? error)
    {
        var steps = new List<(string, string, int)>();
        error = null;
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var space = line.IndexOf(' ');
            var verb = space < 0 ? line : line[..space];
            var argument = space < 0 ? "" : line[(space + 1)..].Trim();
            var known = verb switch
            {
                "wait" => float.TryParse(argument, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0f && float.IsFinite(s),
                "click" or "scene" or "type" or "shot" => argument.Length > 0,
                "press" or "release" => TryKey(argument, out _),
                "focus" => argument is "off" or "on",
                "pointer" => ReadPointer(argument, out _, out _),
                "window" => TrySize(argument, out _),
                "wheel" => ReadWheel(argument, out _, out _),
                "shown" => TryShown(argument, out _, out _),
                "seek" => TrySeek(argument, out _, out _, out _, out _),
                "logged" => TryShown(argument, out _, out _),
                _ => false,
            };
            if (!known)
            {
                error = $"script line {i + 1}: cannot read '{line}'";
                return null;
            }
            steps.Add((verb, argument, i + 1));
        }
        return new ClickScript(steps);
    }

    /// <summary>Feeds the next frame's input; <paramref name="deltaTime"/> is the frame about to run.</summary>
    public void BeforeFrame(GameWorld world, float deltaTime)
    {
        Listen(world);
        if (pressedAt is { } at)
        {
            world.Input.PointerUp(PointerId, at);
            pressedAt = null;
            return;
        }
        if (Failure != null || next >= steps.Count) return;
        var (verb, argument, line) = steps[next];
        var done = verb switch
        {
            "wait" => waited >= float.Parse(argument, CultureInfo.InvariantCulture),
            "scene" => world.ActiveScene.Name == argument,
            "press" or "release" => SetKey(world, argument, verb == "press"),
            "focus" => Suspend(world, argument == "off"),
            "pointer" => MovePointer(world, argument),
            "window" => Resize(world, argument),
            "type" => Type(world, argument),
            "shot" => Shoot(argument),
            "wheel" => TurnWheel(world, argument),
            "shown" => TryShown(argument, out var names, out _) && names.Split('|').Any(name => Find(world, name) != null),
            "seek" => Seek(world, argument, deltaTime),
            "logged" => TryShown(argument, out var text, out _) && Logged(text),
            _ => TryClick(world, argument),
        };
        if (done)
        {
            // How long another game took to do something, in this one's time: the margin a script's limits leave.
            if (verb == "logged") Console.WriteLine($"script line {line}: logged after {waited.ToString("0.00", CultureInfo.InvariantCulture)} s");
            next++;
            waited = 0f;
            return;
        }
        waited += deltaTime;
        var limit = verb switch
        {
            "shown" or "logged" when TryShown(argument, out _, out var seconds) => seconds,
            "seek" when TrySeek(argument, out _, out var seconds, out _, out _) => seconds,
            _ => StepLimit,
        };
        if (verb != "wait" && waited > limit) Failure = $"script line {line}: '{verb} {argument}' not done within {limit} s";
    }

    /// <summary>The pictures the script saves, in order, so the host can check them before the run.</summary>
    public IEnumerable<string> ShotPaths => steps.Where(step => step.Verb == "shot").Select(step => step.Argument);

    /// <summary>Where the frame about to be drawn is to be saved, once a shot step asked for it; the host clears it.</summary>
    public string? PendingShot { get; set; }

    private static bool Type(GameWorld world, string text)
    {
        world.Ui.InjectText(text);
        return true;
    }

    /// <summary>Reads "X Y NOTCHES": a point inside the window as it opens and a finite, non-zero turn.</summary>
    private static bool ReadWheel(string argument, out System.Numerics.Vector2 at, out float notches)
    {
        at = default;
        notches = 0f;
        var words = argument.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length != 3 || !ReadPointer($"move {words[0]} {words[1]}", out _, out at)) return false;
        return float.TryParse(words[2], NumberStyles.Float, CultureInfo.InvariantCulture, out notches) && float.IsFinite(notches) && notches != 0f;
    }

    private static bool TurnWheel(GameWorld world, string argument)
    {
        ReadWheel(argument, out var at, out var notches);
        world.Ui.InjectScroll(at, notches);
        return true;
    }

    private bool Shoot(string path)
    {
        PendingShot = path;
        return true;
    }

    /// <summary>The script's own pointer, so the real mouse (pointer 0) is left alone.</summary>
    public const int PointerId = 8;

    private static bool TryKey(string name, out Key key) =>
        Enum.TryParse(name, ignoreCase: false, out key) && Enum.IsDefined(key) && key != Key.None;

    private static bool SetKey(GameWorld world, string name, bool down)
    {
        TryKey(name, out var key);
        world.Input.SetKey(key, down);
        return true;
    }

    /// <summary>Gives the window a size in pixels; without it (no window) a window step is never done.</summary>
    public Action<int, int>? ResizeWindow { get; set; }

    private bool resizing;

    /// <summary>Reads "NAME SECONDS" (a name or a path, and a longest wait above 0).</summary>
    private static bool TryShown(string text, out string name, out float seconds)
    {
        var space = text.LastIndexOf(' ');
        name = space > 0 ? text[..space].Trim() : "";
        seconds = 0f;
        return name.Length > 0
            && float.TryParse(text[(space + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) && seconds > 0f && float.IsFinite(seconds);
    }

    /// <summary>Reads "NAME SECONDS CONTROL EVERY" (two names and two times above 0, the second the shorter).</summary>
    private static bool TrySeek(string text, out string name, out float seconds, out string control, out float every)
    {
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        (name, control, seconds, every) = ("", "", 0f, 0f);
        if (words.Length != 4) return false;
        (name, control) = (words[0], words[2]);
        return float.TryParse(words[1], NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) && float.IsFinite(seconds)
            && float.TryParse(words[3], NumberStyles.Float, CultureInfo.InvariantCulture, out every) && every > 0f && every < seconds;
    }

    /// <summary>Done once the sought object shows; meanwhile taps the control each time another EVERY seconds have gone.</summary>
    private bool Seek(GameWorld world, string argument, float deltaTime)
    {
        TrySeek(argument, out var name, out _, out var control, out var every);
        if (Find(world, name) != null) return true;
        // The step's time so far is counted after this frame: the tap falls due when this frame crosses a multiple of EVERY.
        if (MathF.Floor((waited + deltaTime) / every) > MathF.Floor(waited / every)) TryClick(world, control);
        return false;
    }

    // From the first frame on, every line the log writes is kept, and those it had already written: a line that comes
    // while an earlier step still waits is not missed.
    private void Listen(GameWorld world)
    {
        if (heard == world) return;
        if (heard != null) heard.Log.Written -= Heard;
        heard = world;
        lock (logged)
        {
            logged.Clear();
            logged.AddRange(world.Log.Entries.Select(entry => entry.Message));
        }
        world.Log.Written += Heard;
    }

    private void Heard(LogEntry entry)
    {
        lock (logged) logged.Add(entry.Message);
    }

    private bool Logged(string text)
    {
        lock (logged) return logged.Exists(line => line.Contains(text, StringComparison.Ordinal));
    }

    private static bool TrySize(string text, out (int Width, int Height) size)
    {
        size = default;
        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            || w < WindowSettings.MinimumWidth || h < WindowSettings.MinimumHeight) return false;
        size = (w, h);
        return true;
    }

    /// <summary>Asks for the size once, then waits until the drawing has it.</summary>
    private bool Resize(GameWorld world, string argument)
    {
        TrySize(argument, out var size);
        if (!resizing)
        {
            ResizeWindow?.Invoke(size.Width, size.Height);
            resizing = true;
        }
        if (world.Graphics.ScreenWidth != size.Width || world.Graphics.ScreenHeight != size.Height) return false;
        resizing = false;
        return true;
    }

    /// <summary>Reads "down X Y", "move X Y" or "up"; the point must lie inside the window as it opens.</summary>
    private static bool ReadPointer(string argument, out string action, out System.Numerics.Vector2 at)
    {
        var words = argument.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        action = words.Length > 0 ? words[0] : "";
        at = default;
        if (action == "up") return words.Length == 1;
        if (action is not ("down" or "move") || words.Length != 3) return false;
        if (!float.TryParse(words[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            || !float.TryParse(words[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)) return false;
        at = new System.Numerics.Vector2(x, y);
        return x >= 0f && y >= 0f && x < DesktopHost.WindowWidth && y < DesktopHost.WindowHeight;
    }

    private bool MovePointer(GameWorld world, string argument)
    {
        ReadPointer(argument, out var action, out var at);
        switch (action)
        {
            case "down": world.Input.PointerDown(PointerId, at); break;
            case "move": world.Input.PointerMove(PointerId, at); break;
            default: world.Input.PointerUp(PointerId, pointerAt); break;
        }
        if (action != "up") pointerAt = at;
        return true;
    }

    private static bool Suspend(GameWorld world, bool suspended)
    {
        world.Suspension.SetPaused(suspended);
        return true;
    }

    private bool TryClick(GameWorld world, string path)
    {
        if (Find(world, path) is not { } target || target.GetComponent<UiElement>() is not { } element) return false;
        // A control in a list's hidden part is scrolled into view first, as a player would.
        if (target.Parent?.GetComponentInParent<UiScrollView>() is { IsActiveAndEnabled: true } list) list.Reveal(element);
        var at = world.Ui.WorldToScreen(element.WorldCenter);
        // Not yet if something else lies over its centre (a closing popup) or it is still too small to hit.
        if (world.Ui.Raycast(at) is not { } hit || (hit.Owner != target && !hit.Owner.IsDescendantOf(target))) return false;
        world.Input.PointerDown(PointerId, at);
        pressedAt = at;
        return true;
    }

    private static SceneObject? Find(GameWorld world, string path)
    {
        var names = path.Split('/');
        foreach (var scene in new[] { world.ActiveScene, world.PersistentScene })
            foreach (var o in scene.AllObjects())
            {
                if (o.Name != names[0] || !o.ActiveInHierarchy) continue;
                var found = o;
                for (var i = 1; i < names.Length && found != null; i++) found = found.FindDescendant(names[i]);
                if (found is { ActiveInHierarchy: true }) return found;
            }
        return null;
    }
}
