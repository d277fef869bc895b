using System.Collections;
using Ragstick.Engine.Physics;

namespace Ragstick.Engine;

/// <summary>
/// Behaviour attached to a scene object. The world calls, in order: <see cref="OnCreate"/> once at
/// the object's first activation, <see cref="OnEnable"/> at every activation, <see cref="OnStart"/>
/// once before the first step or frame callback, then <see cref="OnStep"/> every physics step,
/// <see cref="OnFrame"/> and <see cref="OnLateFrame"/> every frame while enabled and active,
/// <see cref="OnDisable"/> on deactivation and destruction, and <see cref="OnDestroy"/> last.
/// </summary>
public abstract class Component
{
    private SceneObject? owner;
    private bool enabled = true;

    internal bool Created;
    internal bool Started;
    internal bool Live;
    internal int LiveToken;

    public SceneObject Owner => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    internal SceneObject? OwnerOrNull => owner;
    public Transform Transform => Owner.Transform;

    /// <summary>The world this component runs in; throws on a template.</summary>
    public GameWorld World => Owner.World ?? throw new InvalidOperationException($"{GetType().Name} on '{Owner.Name}' is not in a world.");

    public GameTime Time => World.Time;
    public GameRandom Random => World.Random;
    public bool IsDestroyed { get; internal set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Owner.World?.Lifecycle.Refresh(this);
        }
    }

    public bool IsActiveAndEnabled => Live;

    internal void Attach(SceneObject o)
    {
        owner = o;
        Listens = ContactCallbackTable.Of(this);
    }

    /// <summary>The contact callbacks this component's class overrides: contacts are delivered to those alone.</summary>
    internal ContactCallbacks Listens { get; private set; }

    protected virtual void OnCreate() { }
    protected virtual void OnEnable() { }
    protected virtual void OnStart() { }
    protected virtual void OnStep() { }
    protected virtual void OnFrame() { }
    protected virtual void OnLateFrame() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>Called on a fresh copy after cloning, once every reference inside the copy is remapped.</summary>
    protected virtual void OnCloned(CloneMap map) { }

    // Contact callbacks, delivered after each physics step to every component of the touched collider's object
    // and of its body's object, enabled or not (never to inactive objects).
    protected virtual void OnCollisionEnter(Collision collision) { }
    protected virtual void OnCollisionStay(Collision collision) { }
    protected virtual void OnCollisionExit(Collision collision) { }
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerStay(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }

    // The world calls the callbacks through these, so overrides everywhere are plain `protected override`.
    internal void RunCreate() => OnCreate();
    internal void RunEnable() => OnEnable();
    internal void RunStart() => OnStart();
    internal void RunStep() => OnStep();
    internal void RunFrame() => OnFrame();
    internal void RunLateFrame() => OnLateFrame();
    internal void RunDisable() => OnDisable();
    internal void RunDestroy() => OnDestroy();
    internal void RunCloned(CloneMap map) => OnCloned(map);

    internal void RunCollision(ContactPhase phase, in Collision collision)
    {
        if (phase == ContactPhase.Enter) OnCollisionEnter(collision);
        else if (phase == ContactPhase.Stay) OnCollisionStay(collision);
        else OnCollisionExit(collision);
    }

    internal void RunTrigger(ContactPhase phase, Collider other)
    {
        if (phase == ContactPhase.Enter) OnTriggerEnter(other);
        else if (phase == ContactPhase.Stay) OnTriggerStay(other);
        else OnTriggerExit(other);
    }

    // Shortcuts to the owner's look-ups.
    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();
    public T? GetComponentInParent<T>() where T : class => Owner.GetComponentInParent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Owner.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => Owner.GetComponentsInChildren<T>(includeInactive);
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class => Owner.GetComponentsInChildren(results, includeInactive);

    // Timed calls by operation name. They fire while the component is disabled or its object inactive;
    // only destruction cancels them.

    /// <summary>Calls the operation after <paramref name="delay"/> seconds of scaled time; its method name is its name.</summary>
    public void Schedule(Action operation, float delay) => Schedule(operation.Method.Name, operation, delay);

    public void Schedule(string name, Action operation, float delay) =>
        World.Scheduler.Add(this, name, operation, delay, -1f);

    /// <summary>Calls the operation after <paramref name="delay"/>, then every <paramref name="interval"/> seconds.</summary>
    public void ScheduleRepeating(Action operation, float delay, float interval) =>
        ScheduleRepeating(operation.Method.Name, operation, delay, interval);

    public void ScheduleRepeating(string name, Action operation, float delay, float interval) =>
        World.Scheduler.Add(this, name, operation, delay, interval);

    public void CancelScheduled(string name) => Owner.World?.Scheduler.Cancel(this, name);
    public void CancelScheduled(Action operation) => CancelScheduled(operation.Method.Name);
    public void CancelAllScheduled() => Owner.World?.Scheduler.Cancel(this, null);
    public bool IsScheduled(string name) => Owner.World?.Scheduler.IsPending(this, name) ?? false;
    public bool IsScheduled(Action operation) => IsScheduled(operation.Method.Name);

    // Resumable routines: stopped when the object is deactivated or destroyed.

    public Routine StartRoutine(IEnumerator body) => World.Routines.Start(this, body);
    public void StopRoutine(Routine? routine) => routine?.Stop();
    public void StopAllRoutines() => Owner.World?.Routines.StopAll(this);

    public void Destroy(SceneObject target, float delay = 0f) => World.Destroy(target, delay);

    /// <summary>Removes this component from its object at the end of the frame.</summary>
    public void DestroySelf() => World.Destroy(this);

    internal Component CloneDetached()
    {
        var copy = (Component)MemberwiseClone();
        copy.owner = null;
        copy.Created = copy.Started = copy.Live = false;
        copy.LiveToken = 0;
        copy.IsDestroyed = false;
        return copy;
    }

    public override string ToString() => owner is null ? GetType().Name : $"{GetType().Name} on '{owner.Name}'";
}
