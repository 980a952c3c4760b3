using System.Reflection;

namespace com.brisel.nimbra;

public class SingletonCreator
{
    public static T CreateSingleton<T>() where T : class, ISingleton
    {
        var constructor = typeof(T).GetConstructor(BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new InvalidOperationException("Non-public ctor() not found! in " + typeof(T).FullName);
        var made = (T)constructor.Invoke(null);
        made.OnSingletonInit();
        return made;
    }

    /// <summary>Adopts a behaviour that a scene holds as it is, or makes one on an object that outlives scenes.</summary>
    public static T CreateSingletonMono<T>() where T : Behaviour, ISingleton, new()
    {
        if (Scenes.Find<T>() is { } placed) return placed;

        var owner = new SceneObject("[Singleton]" + typeof(T).Name);
        owner.KeepAcrossScenes();
        var made = owner.Add<T>();
        made.OnSingletonInit();
        return made;
    }
}
