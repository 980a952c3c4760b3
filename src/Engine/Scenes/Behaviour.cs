namespace Quorel.Engine;

/// <summary>A piece of logic on a scene object. Its delayed calls and routines end with it.</summary>
public abstract class Behaviour
{
    public SceneObject Owner { get; internal set; } = null!;

    public bool IsDestroyed { get; private set; }

    internal bool Started { get; set; }

    /// <summary>Every behaviour of a scene wakes before any has its first frame.</summary>
    protected internal virtual void OnWake() { }

    protected internal virtual void OnFirstFrame() { }

    protected internal virtual void OnFrame() { }

    protected internal virtual void OnDestroyed() { }

    protected internal virtual void OnPause(bool paused) { }

    protected internal virtual void OnFocus(bool focused) { }

    protected internal virtual void OnQuit() { }

    /// <summary>Calls <paramref name="work"/> once, after that much game time.</summary>
    public void After(double seconds, Action work) => Clock.After(seconds, WhileAlive(work));

    /// <summary>Runs a routine up to its first wait at once, and the rest as the waits end.</summary>
    public void StartRoutine(IEnumerable<Wait> routine)
    {
        var steps = routine.GetEnumerator();
        Action resume = null!;
        resume = WhileAlive(() =>
        {
            if (steps.MoveNext()) steps.Current.Then(resume);
        });
        EngineLog.Guard(resume);
    }

    /// <summary>Removes this behaviour alone; its object stays.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        Owner.Forget(this);
        EngineLog.Guard(OnDestroyed);
    }

    Action WhileAlive(Action work) => () =>
    {
        if (!IsDestroyed) work();
    };
}
