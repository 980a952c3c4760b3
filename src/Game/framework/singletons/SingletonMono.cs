namespace com.brisel.nimbra;

/// <summary>The base of behaviours of which there is one, found in the scene or made on first use.</summary>
public abstract class SingletonMono<T> : Behaviour, ISingleton where T : SingletonMono<T>, new()
{
    static readonly PerRun<T?> mInstance = new();

    public static T Instance =>
        mInstance.Value is { IsDestroyed: false } live ? live : mInstance.Value = SingletonCreator.CreateSingletonMono<T>();

    public virtual void OnSingletonInit() { }

    protected override void OnDestroyed() => mInstance.Value = null;
}
