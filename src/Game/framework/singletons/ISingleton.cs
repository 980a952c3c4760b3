namespace com.brisel.nimbra;

public interface ISingleton
{
    /// <summary>Called once, on a singleton that has just been made.</summary>
    void OnSingletonInit();
}
