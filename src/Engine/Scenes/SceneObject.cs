using System.Reflection;

namespace Quorel.Engine;

/// <summary>A named holder of behaviours. It ends with its scene unless it is kept.</summary>
public sealed class SceneObject
{
    readonly List<Behaviour> behaviours = [];

    /// <summary>Makes an empty object in the active scene.</summary>
    public SceneObject(string name)
    {
        Name = name;
        Scenes.Objects.Add(this);
    }

    public string Name { get; set; }

    public bool IsKept { get; private set; }

    public void KeepAcrossScenes() => IsKept = true;

    /// <summary>Adds a behaviour and wakes it at once.</summary>
    public T Add<T>() where T : Behaviour, new()
    {
        var behaviour = new T();
        Attach(behaviour);
        EngineLog.Guard(behaviour.OnWake);
        return behaviour;
    }

    public T? Get<T>() where T : class => behaviours.OfType<T>().FirstOrDefault();

    public void Destroy()
    {
        Scenes.Objects.Remove(this);
        foreach (var behaviour in behaviours.ToArray()) behaviour.Destroy();
    }

    internal void Attach(Behaviour behaviour)
    {
        behaviour.Owner = this;
        behaviours.Add(behaviour);
        Scenes.Behaviours.Add(behaviour);
    }

    internal void Forget(Behaviour behaviour)
    {
        behaviours.Remove(behaviour);
        Scenes.Behaviours.Remove(behaviour);
    }

    /// <summary>Calls the method of that name on every behaviour that has one; false when none has.</summary>
    internal bool Receive(string method, string text)
    {
        const BindingFlags Any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        bool received = false;
        foreach (var behaviour in behaviours.ToArray())
        {
            var type = behaviour.GetType();
            if ((type.GetMethod(method, Any, [typeof(string)]) ?? type.GetMethod(method, Any, [])) is not { } found) continue;
            received = true;
            EngineLog.Guard(() => found.Invoke(behaviour, found.GetParameters().Length == 1 ? [text] : []));
        }
        return received;
    }
}
