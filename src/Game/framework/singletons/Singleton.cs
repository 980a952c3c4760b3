namespace com.brisel.nimbra;

/// <summary>The base of plain singletons. <typeparamref name="T"/> declares a non-public constructor without parameters.</summary>
public abstract class Singleton<T> : ISingleton where T : Singleton<T>
{
    static readonly PerRun<T?> mInstance = new();
    static readonly Lock mLock = new();

    public static T Instance
    {
        get
        {
            lock (mLock) return mInstance.Value ??= SingletonCreator.CreateSingleton<T>();
        }
    }

    /// <summary>Forgets the instance; the next use makes another.</summary>
    public void Dispose() => mInstance.Value = null;

    public virtual void OnSingletonInit() { }
}
