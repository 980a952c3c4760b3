/*
 * Keeps the current run's objects and behaviours and drives them once a frame. Load only notes a
 * name; the next Step destroys the objects that are not kept, builds and wakes the new ones, gives
 * first frames, raises Loaded and then calls OnFrame. All of this lives in one State per run, so a
 * new run begins without objects or subscribers, and Use has to come before Load.
 */
namespace Quorel.Engine;

/// <summary>The active scene and the objects that are alive.</summary>
public static class Scenes
{
    static readonly PerRun<State> state = new(() => new());

    /// <summary>The name of the scene loaded last.</summary>
    public static string Active => state.Value.Active;

    internal static List<SceneObject> Objects => state.Value.Objects;

    internal static List<Behaviour> Behaviours => state.Value.Behaviours;

    /// <summary>Raised when a scene's objects have woken and had their first frame.</summary>
    public static event Action Loaded
    {
        add => state.Value.Loaded += value;
        remove => state.Value.Loaded -= value;
    }

    /// <summary>Says which scenes there are.</summary>
    public static void Use(SceneData data) => state.Value.Data = data;

    /// <summary>Replaces the active scene, once the handler that asks for it has returned.</summary>
    public static void Load(string name)
    {
        // The name is checked now but acted on in the next Step, so a second call before then
        // replaces the first.
        if (state.Value.Data?.Has(name) == true) state.Value.Pending = name;
        else EngineLog.Error($"Scene '{name}' could not be loaded: there is no such scene.");
    }

    public static T? Find<T>() where T : class => Behaviours.OfType<T>().FirstOrDefault();

    /// <summary>
    /// The query reads the live list while it is enumerated; adding or destroying a behaviour
    /// inside the loop makes it throw.
    /// </summary>
    public static IEnumerable<T> FindAll<T>() => Behaviours.OfType<T>();

    public static SceneObject? FindObject(string name) => Objects.Find(found => found.Name == name);

    /// <summary>An engine message: calls a method, by name and at once, on the behaviours of a named object.</summary>
    public static void Send(string objectName, string method, string text = "")
    {
        if (FindObject(objectName)?.Receive(method, text) != true) EngineLog.Warning($"No receiver for the message {objectName}.{method}.");
    }

    internal static void Step()
    {
        var now = state.Value;
        string? loading = now.Pending;
        if (loading is not null) Replace(loading);

        // The round is a copy, because handlers may add or destroy behaviours; one that is added
        // now waits for the next frame.
        now.Round.Clear();
        now.Round.AddRange(now.Behaviours);
        foreach (var behaviour in now.Round)
        {
            if (behaviour.Started || behaviour.IsDestroyed) continue;
            behaviour.Started = true;
            EngineLog.Guard(static first => first.OnFirstFrame(), behaviour);
        }
        if (loading is not null && now.Loaded is not null) EngineLog.Guard(now.Loaded);
        foreach (var behaviour in now.Round)
            if (!behaviour.IsDestroyed) EngineLog.Guard(static each => each.OnFrame(), behaviour);
    }

    internal static void Tell(Action<Behaviour> call)
    {
        foreach (var behaviour in Behaviours.ToArray())
            if (!behaviour.IsDestroyed) EngineLog.Guard(call, behaviour);
    }

    internal static void DestroyAll()
    {
        foreach (var each in Objects.ToArray()) each.Destroy();
    }

    static void Replace(string name)
    {
        var now = state.Value;
        // Cleared before any handler runs, so that a Load from OnDestroyed or OnWake stays pending
        // for the next frame.
        now.Pending = null;
        long began = CostlyWork.Begin();
        foreach (var old in Objects.FindAll(each => !each.IsKept)) old.Destroy();
        // OnDestroyed of the old objects still sees the old name, OnWake the new one.
        now.Active = name;
        EngineLog.Guard(() =>
        {
            // Build has attached the whole scene by now, so OnWake can already find behaviours
            // that wake later.
            foreach (var behaviour in now.Data!.Build(name))
                if (!behaviour.IsDestroyed) EngineLog.Guard(behaviour.OnWake);
        });
        CostlyWork.Done(began, "scene", name);
    }

    sealed class State
    {
        public readonly List<SceneObject> Objects = [];
        public readonly List<Behaviour> Behaviours = [], Round = [];
        public SceneData? Data;
        public string Active = "";
        public string? Pending;
        public Action? Loaded;
    }
}
