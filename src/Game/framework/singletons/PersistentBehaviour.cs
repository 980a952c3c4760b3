namespace com.brisel.nimbra;

/// <summary>A behaviour that a scene places: the first one lives for the run, and a later copy destroys its own object.</summary>
public abstract class PersistentBehaviour<T> : Behaviour where T : PersistentBehaviour<T>
{
    static readonly PerRun<T?> live = new();

    /// <summary>The live one, once it has woken.</summary>
    public static T instance => live.Value!;

    protected override void OnWake()
    {
        if (live.Value is { IsDestroyed: false })
        {
            Owner.Destroy();
            return;
        }
        live.Value = (T)this;
        Owner.KeepAcrossScenes();
    }
}
