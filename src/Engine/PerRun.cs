namespace Quorel.Engine;

/// <summary>
/// A static value that belongs to one run of the game. <see cref="Runtime.Start"/> forgets it, so that a second
/// game in the same process starts as fresh as the first.
/// </summary>
public sealed class PerRun<T>(Func<T> make)
{
    T value = default!;
    int run = -1;

    /// <summary>A value that starts empty in every run.</summary>
    public PerRun() : this(() => default!) { }

    public T Value
    {
        get
        {
            if (run != Runtime.Run) Value = make();
            return value;
        }
        set
        {
            this.value = value;
            run = Runtime.Run;
        }
    }
}
