namespace Quorel.Ui;

/// <summary>A timeline of a component. It runs while the component is on the root.</summary>
public sealed class UiTransition(UiComponent owner, string name)
{
    const float Rounding = 1e-4f;

    readonly List<TimelineAction> actions = [];
    readonly Dictionary<string, Action> hooks = [];
    Action? whenDone;
    float time;
    int plays; // tells a hook's restart from the play that reached the hook
    bool loops, ambient;

    public string Name => name;

    internal UiComponent Owner => owner;

    public float Length { get; internal set; }

    public bool IsPlaying { get; private set; }

    /// <summary>A paused timeline still counts as playing.</summary>
    public bool Paused { get; set; }

    public bool IsEmpty => actions.Count == 0;

    /// <summary>One of its own actions, or of its gags, is a sound.</summary>
    public bool HasSound { get; internal set; }

    /// <summary>Plays once from the start; what stands at time 0 happens in this call.</summary>
    public void Play(Action? done = null) => Start(loop: false, done);

    /// <summary>Plays round and round until it is stopped.</summary>
    public void Loop() => Start(loop: true, null);

    /// <summary>Leaves everything where it is, apart from shakes, pulses and flashes, which are taken back.</summary>
    public void Stop()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        owner.SetPlaying(this, false);
        foreach (var action in actions)
            if (action is { Begun: true, Finished: false }) action.Abandon?.Invoke();
    }

    public bool HasLabel(string label) => actions.Exists(action => action.Label == label);

    /// <summary>Calls <paramref name="hook"/> whenever playback reaches the label.</summary>
    public void SetHook(string label, Action hook) =>
        hooks[label] = HasLabel(label) ? hook : throw new ArgumentException($"The timeline '{name}' has no hook '{label}'.");

    internal void Add(TimelineAction action)
    {
        actions.Insert(actions.FindLastIndex(other => other.Start <= action.Start) + 1, action);
        Length = MathF.Max(Length, action.Start + action.Length);
    }

    /// <summary>Starts with the component's first frame. A loop of this kind rests while the component is hidden.</summary>
    internal void StartByItself(bool loop)
    {
        Start(loop, null, atOnce: false);
        ambient = loop;
    }

    internal void Advance(float seconds, bool showing)
    {
        if (!IsPlaying || Paused || (ambient && !showing)) return;
        time += seconds;
        int play = plays;
        Run(withHooks: true);
        if (!IsPlaying || play != plays || time + Rounding < Length) return;
        if (loops)
        {
            Rewind(Length > 0 ? MathF.Max(0, time - Length) % Length : 0);
            Run(withHooks: false);
            return;
        }
        Stop();
        if (whenDone is not null) EngineLog.Guard(whenDone);
    }

    void Start(bool loop, Action? done, bool atOnce = true)
    {
        if (owner.IsDisposed) return;
        long began = CostlyWork.Begin();
        Stop();
        (IsPlaying, Paused, loops, ambient, whenDone) = (true, false, loop, false, done);
        plays++;
        owner.SetPlaying(this, true);
        Rewind(0);
        if (atOnce) Run(withHooks: false);
        if (began != 0) CostlyWork.Done(began, "timeline", $"{owner.Name}.{name}");
    }

    void Rewind(float to)
    {
        time = to;
        foreach (var action in actions) action.Begun = action.Finished = false;
    }

    void Run(bool withHooks)
    {
        int play = plays;
        foreach (var action in actions)
        {
            if (action.Start > time + Rounding || !IsPlaying || play != plays || owner.IsDisposed) return;
            if (action.Finished || action.Target.IsDisposed || (action.Label is not null && !withHooks)) continue;
            action.Finished = action.Start + action.Length <= time + Rounding;
            if (!action.Begun)
            {
                action.Begun = true;
                if (action.Begin is not null) EngineLog.Guard(action.Begin);
                if (action.Label is not null && hooks.TryGetValue(action.Label, out var hook)) EngineLog.Guard(hook);
            }
            action.Apply?.Invoke(action.Finished ? 1 : MathF.Max(0, time - action.Start) / action.Length);
        }
    }
}
